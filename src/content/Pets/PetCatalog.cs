/*
 * Holds the table of eggs and pets and turns it into the objects the game uses. Model calls Eggs,
 * which walks the table and makes an EggModel template for each egg and a pet template for each of
 * its pets. A pet's place in its egg's list picks its kind and boost, so the order of the table is
 * part of the data. Pet meshes are built on demand through MeshOf and shared within a run. The
 * finished pet carries a PetBob, which moves its model child each frame from the walking state of
 * its Pet.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The ten eggs and their sixty named pets. Each egg hatches three common pets, two rare ones and one very rare;
/// a pet's plan, coat, markings and what it wears tell it apart from every other.
/// </summary>
public static class PetCatalog
{
    /// <summary>
    /// One material serves the pets' renderers. It sets no colour here, because PetModels gives
    /// each part its colour as the mesh is built.
    /// </summary>
    public static readonly Material look = new() { name = "pet", gloss = 0.35f };
    /// <summary>The models are drawn half a digger tall; this brings them to a size that reads beside the digger.</summary>
    public const float modelScale = 1.6f;

    /// <summary>
    /// Read by a pet's place in its egg, side by side with kinds: place 0 is Common with 1.0, place
    /// 3 Rare with 1.25, place 5 VeryRare with 1.7. Both arrays need an entry for each place, or
    /// Eggs would throw on the index for a longer pet list.
    /// </summary>
    static readonly float[] boosts = [1.0f, 1.05f, 1.1f, 1.25f, 1.4f, 1.7f];
    static readonly PetKind[] kinds = [PetKind.Common, PetKind.Common, PetKind.Common, PetKind.Rare, PetKind.Rare, PetKind.VeryRare];

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// These must stay above the eggs table. Static fields are initialised in the order they are
    /// written, so a colour declared below the table would still hold its default value when the
    /// table reads it.
    /// </summary>
    static readonly Color cream = C("FFF1D6"), white = C("FFFFFF"), black = C("3A3340"), brown = C("A0693B"),
        ginger = C("F08A3C"), grey = C("9AA3AD"), pink = C("F7A8C4"), yellow = C("FFD84D"), green = C("6CC551"),
        teal = C("3FC1B0"), blue = C("5B8DEF"), purple = C("9B6BDB"), red = C("E5484D"), mint = C("A8E6C8"),
        sand = C("E2C48F"), lilac = C("CDB4F2"), navy = C("2F3E6B"), lime = C("B7E34B");

    /// <summary>Per egg: its name, shell colours and its six pets, common first.</summary>
    public static readonly (string egg, Color shell, Color spot, (string name, PetLook look)[] pets)[] eggs =
    [
        ("Meadow Egg", C("FFF4D9"), green, [
            ("Biscuit", new(PetPlan.Puppy, sand, cream, PetMarking.None, brown, PetAccessory.Collar, red)),
            ("Whiskers", new(PetPlan.Kitten, grey, white, PetMarking.Stripes, C("6E7580"), PetAccessory.None, red)),
            ("Clover", new(PetPlan.Bunny, white, cream, PetMarking.None, pink, PetAccessory.Flower, pink)),
            ("Pepper", new(PetPlan.Puppy, white, cream, PetMarking.Spots, black, PetAccessory.Scarf, blue)),
            ("Marmalade", new(PetPlan.Kitten, ginger, cream, PetMarking.Stripes, C("C8642A"), PetAccessory.Bow, teal)),
            ("Sir Hops", new(PetPlan.Bunny, lilac, cream, PetMarking.Belly, white, PetAccessory.Crown, red)),
        ]),
        ("Desert Egg", C("F3D49A"), ginger, [
            ("Sandy", new(PetPlan.Fox, sand, cream, PetMarking.None, brown, PetAccessory.None, red)),
            ("Pebble", new(PetPlan.Turtle, lime, cream, PetMarking.None, C("8C7A4E"), PetAccessory.None, red)),
            ("Dusty", new(PetPlan.Mole, C("8A6B55"), C("C9A98F"), PetMarking.None, brown, PetAccessory.Glasses, black)),
            ("Sunny", new(PetPlan.Chick, yellow, cream, PetMarking.None, ginger, PetAccessory.Cap, red)),
            ("Rusty", new(PetPlan.Fox, ginger, white, PetMarking.EyePatch, C("B4531F"), PetAccessory.Scarf, teal)),
            ("Pharaoh", new(PetPlan.Kitten, sand, cream, PetMarking.EyePatch, black, PetAccessory.Crown, blue)),
        ]),
        ("Snow Egg", C("EAF6FF"), blue, [
            ("Pingu", new(PetPlan.Penguin, black, white, PetMarking.None, black, PetAccessory.None, red)),
            ("Flurry", new(PetPlan.Bunny, white, white, PetMarking.None, C("CFE6F5"), PetAccessory.Scarf, red)),
            ("Snowball", new(PetPlan.Bear, white, cream, PetMarking.None, grey, PetAccessory.None, red)),
            ("Frost", new(PetPlan.Owl, white, C("E4EEF5"), PetMarking.Spots, grey, PetAccessory.None, red)),
            ("Tux", new(PetPlan.Penguin, navy, white, PetMarking.None, black, PetAccessory.Bow, red)),
            ("Blizzard", new(PetPlan.Fox, white, C("DDEFFB"), PetMarking.None, C("BFD8EA"), PetAccessory.Crown, blue)),
        ]),
        ("Jungle Egg", C("CDEBB5"), C("2F8F4E"), [
            ("Ribbit", new(PetPlan.Frog, green, lime, PetMarking.None, C("3F8F3A"), PetAccessory.None, red)),
            ("Coco", new(PetPlan.Bear, brown, sand, PetMarking.None, C("6B4426"), PetAccessory.None, red)),
            ("Kiwi", new(PetPlan.Chick, lime, cream, PetMarking.None, green, PetAccessory.Flower, pink)),
            ("Stripe", new(PetPlan.Kitten, ginger, cream, PetMarking.Stripes, black, PetAccessory.Collar, green)),
            ("Mango", new(PetPlan.Frog, ginger, yellow, PetMarking.Spots, C("2F2F2F"), PetAccessory.Crown, red)),
            ("Jade", new(PetPlan.Dragon, teal, mint, PetMarking.Belly, yellow, PetAccessory.None, red)),
        ]),
        ("Canyon Egg", C("E8A878"), C("9C4A2A"), [
            ("Copper", new(PetPlan.Puppy, C("C47A45"), sand, PetMarking.EyePatch, C("7A4525"), PetAccessory.Collar, blue)),
            ("Shelly", new(PetPlan.Turtle, sand, cream, PetMarking.None, C("B5651D"), PetAccessory.Cap, red)),
            ("Digger", new(PetPlan.Mole, C("6F5446"), C("B99883"), PetMarking.None, brown, PetAccessory.Cap, yellow)),
            ("Hoot", new(PetPlan.Owl, brown, sand, PetMarking.Spots, cream, PetAccessory.Glasses, black)),
            ("Blaze", new(PetPlan.Fox, red, cream, PetMarking.None, C("9E2B2B"), PetAccessory.Collar, yellow)),
            ("Mesa", new(PetPlan.Dragon, ginger, sand, PetMarking.Stripes, C("8E3B1E"), PetAccessory.None, red)),
        ]),
        ("Candy Egg", C("FFD3E8"), C("7FD4F5"), [
            ("Bubblegum", new(PetPlan.Piglet, pink, C("FFD9E6"), PetMarking.None, C("E67FA3"), PetAccessory.Bow, blue)),
            ("Marshmallow", new(PetPlan.Bunny, C("FFF6FB"), pink, PetMarking.Spots, pink, PetAccessory.None, red)),
            ("Gumdrop", new(PetPlan.Chick, C("FF9ECF"), cream, PetMarking.None, pink, PetAccessory.Bow, teal)),
            ("Sprinkles", new(PetPlan.Kitten, C("FFC3DD"), white, PetMarking.Spots, blue, PetAccessory.Collar, yellow)),
            ("Lollipop", new(PetPlan.Piglet, lilac, white, PetMarking.Stripes, pink, PetAccessory.Cap, teal)),
            ("Sugarhorn", new(PetPlan.Unicorn, white, C("FFE8F4"), PetMarking.None, C("B58CF2"), PetAccessory.Flower, pink)),
        ]),
        ("Volcano Egg", C("5A3D3A"), C("FF6A2B"), [
            ("Ember", new(PetPlan.Chick, red, yellow, PetMarking.None, ginger, PetAccessory.None, red)),
            ("Ashy", new(PetPlan.Mole, C("4E4A4F"), grey, PetMarking.None, black, PetAccessory.None, red)),
            ("Cinder", new(PetPlan.Kitten, black, C("5E5A60"), PetMarking.EyePatch, ginger, PetAccessory.Collar, red)),
            ("Magma", new(PetPlan.Turtle, red, C("FFB36B"), PetMarking.None, C("3B2A2A"), PetAccessory.None, red)),
            ("Scorch", new(PetPlan.Frog, C("D4472D"), yellow, PetMarking.Spots, black, PetAccessory.Glasses, black)),
            ("Inferno", new(PetPlan.Dragon, red, ginger, PetMarking.Belly, yellow, PetAccessory.Crown, yellow)),
        ]),
        ("Moon Egg", C("DADCE8"), purple, [
            ("Crater", new(PetPlan.Bear, grey, C("C9CDD6"), PetMarking.Spots, C("7B8290"), PetAccessory.None, red)),
            ("Nova", new(PetPlan.Bunny, C("C9C2F0"), white, PetMarking.None, purple, PetAccessory.Cap, blue)),
            ("Orbit", new(PetPlan.Owl, navy, lilac, PetMarking.Spots, yellow, PetAccessory.None, red)),
            ("Comet", new(PetPlan.Fox, C("7E8AE0"), white, PetMarking.None, blue, PetAccessory.Scarf, yellow)),
            ("Luna", new(PetPlan.Kitten, lilac, white, PetMarking.Belly, C("F2E6FF"), PetAccessory.Crown, yellow)),
            ("Stardust", new(PetPlan.Unicorn, navy, lilac, PetMarking.Spots, yellow, PetAccessory.None, red)),
        ]),
        ("Farm Egg", C("FFE9C7"), red, [
            ("Truffle", new(PetPlan.Piglet, pink, C("FFD9E6"), PetMarking.Spots, brown, PetAccessory.None, red)),
            ("Nugget", new(PetPlan.Chick, yellow, cream, PetMarking.None, ginger, PetAccessory.Scarf, red)),
            ("Buttons", new(PetPlan.Puppy, brown, cream, PetMarking.EyePatch, C("5B3A22"), PetAccessory.None, red)),
            ("Hazel", new(PetPlan.Bear, C("B07A4B"), sand, PetMarking.Belly, cream, PetAccessory.Bow, pink)),
            ("Bacon", new(PetPlan.Piglet, C("F5B7A6"), cream, PetMarking.Belly, white, PetAccessory.Glasses, black)),
            ("Duke", new(PetPlan.Puppy, C("E8D4A8"), white, PetMarking.None, brown, PetAccessory.Crown, red)),
        ]),
        ("Ocean Egg", C("C7ECF7"), teal, [
            ("Splash", new(PetPlan.Penguin, blue, white, PetMarking.None, navy, PetAccessory.None, red)),
            ("Bubbles", new(PetPlan.Frog, teal, mint, PetMarking.Spots, blue, PetAccessory.None, red)),
            ("Coral", new(PetPlan.Turtle, mint, cream, PetMarking.None, C("F07D6B"), PetAccessory.Flower, pink)),
            ("Marina", new(PetPlan.Owl, teal, mint, PetMarking.None, blue, PetAccessory.Scarf, yellow)),
            ("Captain", new(PetPlan.Penguin, black, white, PetMarking.None, black, PetAccessory.Cap, navy)),
            ("Tidal", new(PetPlan.Dragon, blue, C("9FDCF5"), PetMarking.Stripes, teal, PetAccessory.Crown, yellow)),
        ]),
    ];

    /// <summary>The pet meshes of one run, each made the first time its pet is built.</summary>
    sealed class Meshes
    {
        /// <summary>
        /// Keyed by the pet's name alone, not its look. Names must therefore be unique across the
        /// eggs: a second pet with the same name would be given the first one's mesh, whatever its
        /// own look says.
        /// </summary>
        public readonly Dictionary<string, Mesh> byName = [];
    }

    /// <summary>
    /// Looks the name up in the current run's dictionary and builds the mesh through PetModels only
    /// on a miss. The factory and the prepare step of a template both come here, so whichever runs
    /// first pays for the build and the other finds it done.
    /// </summary>
    static Mesh MeshOf(string name, PetLook l)
    {
        // Fetched on each call instead of being kept in a static field, so that the meshes go with
        // the run they were made in.
        var meshes = Run.Locals<Meshes>().byName;
        if (!meshes.TryGetValue(name, out var mesh))
            meshes[name] = mesh = PetModels.Build(l, name);
        return mesh;
    }

    /// <summary>A pet: the component on its root, its model in a child that bobs while it walks.</summary>
    public static PetTemplate Template(string name, PetLook l, PetKind kind, float boost) =>
        new(name, kind, boost, parent =>
        {
            // Three levels keep three jobs apart: the root carries the components, Model is what
            // PetBob moves, and Body holds the scale and the renderer. Because the scale sits
            // below Model, it enlarges the mesh but not the hop, which stays at 0.06 in the root's
            // units instead of growing to 0.096.
            var root = new GameObject(name, parent);
            var model = new GameObject("Model", root.transform);
            var body = new GameObject("Body", model.transform);
            body.transform.localScale = new Vector3(modelScale);
            body.Add(new MeshRenderer { mesh = MeshOf(name, l), material = look });
            var pet = root.Add(new Pet());
            // PetBob reads the Pet added just above and drives the Model transform, so both must
            // exist before it is created.
            root.Add(new PetBob { pet = pet, model = model.transform });
            return pet;
        }, prepare: () => MeshOf(name, l));

    /// <summary>The eggs with their pets, in the row's order.</summary>
    public static EggSO[] Eggs() =>
    [
        .. eggs.Select(e => new EggSO
        {
            eggName = e.egg,
            boostBase = 1f,
            model = EggModel.Template(e.egg, e.shell, e.spot),
            petList = [.. e.pets.Select((p, i) => Template(p.name, p.look, kinds[i], boosts[i]))],
        }),
    ];

    /// <summary>
    /// Runs Eggs anew on each call, so two models do not share their EggSO objects or templates.
    /// Pet meshes are still shared through MeshOf in the same run, while an egg's shell mesh
    /// belongs to its template and is built again.
    /// </summary>
    public static EggBoostModelSO Model(VariableBoolSO useExtendedPets) => new() { egg = Eggs(), useExtendedPets = useExtendedPets };
}

/// <summary>Makes a pet hop while it walks and settle when it stands.</summary>
public sealed class PetBob : Behaviour
{
    /// <summary>
    /// This and model have no usable default and are read in each Update, so whoever creates the
    /// component must set both, as the pet template does.
    /// </summary>
    public Pet pet = null!;
    public Transform model = null!;
    /// <summary>
    /// Angle in radians that drives both hop and sway. It grows while the pet walks and runs down
    /// to 0 when it stands.
    /// </summary>
    float phase;

    protected override void Update()
    {
        // The step scales with walkSpeed, so quicker pets hop more often: at speed 1 the angle
        // grows by 5 a second and a hop, which spans pi, takes about 0.63 seconds. Standing still,
        // the remainder by pi drops whole hops without changing the height, since the hop repeats
        // every pi: 7.0 becomes about 0.72, and both give 0.66. What is left then runs out in
        // under 0.8 seconds, and Max stops it at 0.
        if (pet.walking)
            phase += Time.deltaTime * pet.walkSpeed * 5f;
        else
            phase = MathF.Max(0, phase - Time.deltaTime * 4f) % MathF.PI;
        // The absolute value turns the wave into a row of bounces that touch the ground at every
        // multiple of pi and never go below it.
        var hop = MathF.Abs(MathF.Sin(phase));
        model.localPosition = new Vector3(0, hop * 0.06f, 0);
        // Half the angle makes the sway slower than the hop: the pet leans one way for two hops,
        // then the other way for two, by at most 0.12 radians, about 7 degrees. Standing sets the
        // lean to 0 at once, while the hop is left to run down.
        model.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase * 0.5f) * (pet.walking ? 0.12f : 0));
    }
}
