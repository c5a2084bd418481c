/*
 * Turns a PetLook into one coloured mesh by adding simple solids to a single MeshBuilder. Build is
 * the way in for a finished mesh; it calls Model, which picks proportions from the plan, adds
 * body, belly and head, and then calls Eyes, Legs, Features, Marking and Accessory. Those helpers
 * share no fields that change: they receive the builder together with the body's centre and scale
 * and the face's centre and radius, and place their parts relative to these. A change to the
 * proportions in Model therefore moves the details along with it.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The body plans of the pets: each a different animal, told apart by its outline.</summary>
public enum PetPlan
{
    Puppy,
    Kitten,
    Bunny,
    /// <summary>
    /// Chick, Penguin and Owl form the upright group in Model: they get no separate head, their
    /// face lies on the body, and they stand on two feet.
    /// </summary>
    Chick,
    Piglet,
    /// <summary>
    /// Frog, Mole and Turtle form the low group: a flatter, longer body, shorter legs and a head
    /// held in front instead of above.
    /// </summary>
    Frog,
    Bear,
    Fox,
    Penguin,
    Mole,
    Turtle,
    Dragon,
    Owl,
    Unicorn,
}

/// <summary>The markings a pet's coat may carry.</summary>
public enum PetMarking
{
    /// <summary>
    /// Adds no marking, yet the look's mark colour can still show, because Features uses it for
    /// turtle shells, dragon wings, unicorn manes and the wings of chicks and owls.
    /// </summary>
    None,
    Spots,
    Stripes,
    EyePatch,
    Belly,
}

/// <summary>What a pet wears.</summary>
public enum PetAccessory
{
    /// <summary>
    /// Has no case in Accessory, so the wear colour given with it has no effect.
    /// </summary>
    None,
    Collar,
    Bow,
    /// <summary>
    /// The crown itself is gold; the wear colour only tints the stone at its front.
    /// </summary>
    Crown,
    Cap,
    Scarf,
    Glasses,
    Flower,
}

/// <summary>One pet's look: its plan, coat, markings and what it wears.</summary>
public readonly record struct PetLook(PetPlan plan, Color coat, Color belly, PetMarking marking, Color mark,
    PetAccessory accessory, Color wear);

/// <summary>
/// Chunky little animals about half a digger tall, feet at the origin and faces towards +z: a round body and a
/// big head, with the ears, snouts, tails, shells and wings that make each plan read at a glance.
/// </summary>
public static class PetModels
{
    /// <summary>
    /// Radius before bodyScale is applied. Code that needs a point on the body's surface must
    /// multiply by the matching part of the scale, as back in Features does.
    /// </summary>
    const float bodyR = 0.15f;
    static readonly Vector3 bodyAt = new(0, 0.17f, 0);
    const float headR = 0.14f;

    public static Mesh Build(PetLook look, string name) => Model(look).ToMesh(name);

    public static MeshBuilder Model(PetLook look)
    {
        var m = new MeshBuilder();
        var p = look.plan;
        // The three flags choose proportions: upright for birds, low for crawlers, and neither for
        // the ordinary four-legged plans. A new plan falls into the last group unless it is named
        // here.
        var upright = p is PetPlan.Chick or PetPlan.Penguin or PetPlan.Owl;
        var low = p is PetPlan.Turtle or PetPlan.Mole or PetPlan.Frog;
        var headAt = upright ? new Vector3(0, 0.38f, 0.01f) : low ? new Vector3(0, 0.2f, 0.15f) : new Vector3(0, 0.33f, 0.1f);
        // Works as a switch, not as a size: it is only compared with 0, which means that the body
        // doubles as the head.
        var headScale = p is PetPlan.Owl or PetPlan.Chick or PetPlan.Penguin ? 0f : 1f;

        // Body.
        var bodyScale = upright ? new Vector3(1f, 1.25f, 0.95f) : low ? new Vector3(1.15f, 0.7f, 1.25f) : new Vector3(0.95f, 0.9f, 1.2f);
        // For the birds this scale is the one that counts, replacing the choice made above. With
        // the raised centre of 0.23 the body's lowest point is 0.23 - 0.15 * 1.45, about 0.01
        // above the ground.
        if (p is PetPlan.Owl or PetPlan.Chick or PetPlan.Penguin)
            bodyScale = new Vector3(1.05f, 1.45f, 1f);
        var body = bodyAt + (upright ? new Vector3(0, 0.06f, 0) : Vector3.Zero);
        m.Add(MeshBuilder.Sphere(bodyR, 12, 7, look.coat), Place.At(body, Vector3.Zero, bodyScale));
        // The belly is a smaller copy of the body pushed forward so that only its front shows. Its
        // centre lies at 0.55 of the body's depth and its own half depth is 0.5, so it reaches
        // 1.05 and stands 5 percent proud of the coat; on a puppy that is 0.189 against 0.18.
        var bellyScale = bodyScale * new Vector3(0.75f, 0.8f, 0.5f);
        m.Add(MeshBuilder.Sphere(bodyR, 10, 5, look.belly), Place.At(body + new Vector3(0, -0.01f, bodyR * bodyScale.Z * 0.55f), Vector3.Zero, bellyScale));

        // Head, unless the body is the head (round birds).
        if (headScale > 0)
        {
            m.Add(MeshBuilder.Sphere(headR, 12, 7, look.coat), Place.At(headAt, Vector3.Zero, p == PetPlan.Frog ? new Vector3(1.2f, 0.8f, 1f) : Vector3.One));
        }
        // Birds get an imagined face sphere inside the upper body, 0.09 above its centre and 0.153
        // in radius. The helpers can then place eyes, beaks and hats the same way for plans with
        // and without a head.
        var face = headScale > 0 ? headAt : body + new Vector3(0, 0.09f, 0);
        var faceR = headScale > 0 ? headR : bodyR * 1.02f;
        Eyes(m, face, faceR, p);
        Legs(m, look, upright, low);
        Features(m, look, face, faceR, body, bodyScale);
        Marking(m, look, body, bodyScale, face, faceR);
        Accessory(m, look, face, faceR, body, bodyScale);
        return m;
    }

    /// <summary>
    /// Gives the point at distance r from the centre in the direction (x, y, z). Only the ratio of
    /// the three numbers matters: (0, -0.2, 1) with r 0.14 gives an offset of about (0, -0.027,
    /// 0.137), a little below the middle of the face. They must not all be 0, as a zero vector
    /// cannot be normalised; callers here pass 1 for z.
    /// </summary>
    static Vector3 OnSphere(Vector3 centre, float r, float x, float y, float z) => centre + Vector3.Normalize(new Vector3(x, y, z)) * r;

    static void Eyes(MeshBuilder m, Vector3 face, float r, PetPlan plan)
    {
        var big = plan is PetPlan.Owl or PetPlan.Frog;
        var eye = MeshBuilder.Sphere(big ? 0.04f : 0.028f, 8, 4, Palette.eye);
        var shine = MeshBuilder.IcoSphere(0.009f, 0, Palette.eyeShine, faceted: false);
        foreach (var side in new[] { -1f, 1f })
        {
            // Frog eyes sit on top of the head instead of on its front. The others are set at 0.97
            // of the radius, slightly sunk into the face, so no gap shows behind them.
            var at = plan == PetPlan.Frog ? face + new Vector3(side * 0.07f, r * 0.75f, 0.05f) : OnSphere(face, r * 0.97f, side * 0.42f, 0.18f, 1f);
            // Owls and frogs get a larger disc behind the eye that shows as a ring around it. It
            // is moved back by 0.012, so its front reaches 0.014 while the eye reaches 0.024 and
            // stays on top.
            if (big)
                m.Add(MeshBuilder.Sphere(0.052f, 8, 4, Palette.eyeShine), Place.At(at - new Vector3(0, 0, 0.012f), Vector3.Zero, new Vector3(1, 1, 0.5f)));
            m.Add(eye, Place.At(at, Vector3.Zero, new Vector3(1f, 1.15f, 0.6f)));
            // The offset is not multiplied by side, so both glints lie towards +x, as if lit from
            // one place, instead of mirroring each other.
            m.Add(shine, Place.At(at + new Vector3(0.009f, 0.012f, 0.018f)));
            if (plan != PetPlan.Frog && plan != PetPlan.Turtle)
                m.Add(MeshBuilder.Sphere(0.022f, 6, 3, Palette.cheek), Place.At(OnSphere(face, r * 0.93f, side * 0.65f, -0.2f, 1f), Vector3.Zero, new Vector3(1, 0.7f, 0.4f)));
        }
    }

    static void Legs(MeshBuilder m, PetLook look, bool upright, bool low)
    {
        // Chicks and penguins have gold feet. An owl is upright too but keeps feet in its coat
        // colour, darkened by 15 percent like the legs of the four-legged plans.
        var foot = upright && look.plan != PetPlan.Owl ? Palette.gold : Color.Lerp(look.coat, Color.black, 0.15f);
        if (look.plan == PetPlan.Penguin)
            foot = Palette.gold;
        // Birds stand on two flattened feet that are longer than wide, and return here so that the
        // four legs below are not added.
        if (upright)
        {
            foreach (var side in new[] { -1f, 1f })
                m.Add(MeshBuilder.Sphere(0.045f, 8, 3, foot), Place.At(new Vector3(side * 0.06f, 0.02f, 0.05f), Vector3.Zero, new Vector3(1, 0.5f, 1.5f)));
            return;
        }
        // Each leg is raised by half the length given here, 0.035 for 0.07 and 0.06 for 0.12,
        // which keeps the feet at ground level for both heights.
        var leg = MeshBuilder.Capsule(0.035f, low ? 0.07f : 0.12f, 8, 2, foot);
        foreach (var side in new[] { -1f, 1f })
            foreach (var end in new[] { -1f, 1f })
                m.Add(leg, Place.At(new Vector3(side * 0.08f, low ? 0.035f : 0.06f, end * 0.09f)));
    }

    /// <summary>
    /// Adds what tells one plan from another, placed from three anchors: the face, the nose on its
    /// front and the back of the body. Each plan has a case; a new one without a case would get
    /// only body, head, eyes and legs. Pairs come from looping s over -1 and 1, which mirrors the x
    /// offset and the sideways tilt.
    /// </summary>
    static void Features(MeshBuilder m, PetLook look, Vector3 face, float r, Vector3 body, Vector3 bodyScale)
    {
        var c = look.coat;
        var dark = Color.Lerp(c, Color.black, 0.3f);
        // Rearmost point of the scaled body, where tails attach: for a puppy 0.15 * 1.2, so 0.18
        // behind the centre.
        var back = body - new Vector3(0, 0, bodyR * bodyScale.Z);
        Vector3 nose = OnSphere(face, r, 0, -0.2f, 1f);
        switch (look.plan)
        {
            case PetPlan.Puppy:
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Sphere(0.05f, 8, 4, dark), Place.At(face + new Vector3(s * r * 0.95f, -0.01f, -0.01f), new Vector3(0, 0, s * 20), new Vector3(0.45f, 1.3f, 0.9f)));
                m.Add(MeshBuilder.Sphere(0.06f, 8, 4, look.belly), Place.At(nose, Vector3.Zero, new Vector3(1, 0.75f, 0.8f)));
                m.Add(MeshBuilder.Sphere(0.022f, 6, 3, Palette.eye), Place.At(nose + new Vector3(0, 0.02f, 0.045f)));
                m.Add(MeshBuilder.Capsule(0.022f, 0.12f, 6, 2, c), Place.At(back + new Vector3(0, 0.06f, -0.02f), new Vector3(-40, 0, 0)));
                break;
            case PetPlan.Kitten:
            case PetPlan.Fox:
                foreach (var s in new[] { -1f, 1f })
                {
                    // Turning this outline with only 4 segments gives a four-sided pyramid 0.1
                    // tall instead of a round cone. Kitten and fox share these ears and differ in
                    // snout and tail.
                    var ear = MeshBuilder.Lathe([new(0, 0), new(0.05f, 0), new(0, 0.1f)], 4, dark, MeshBuilder.flat);
                    m.Add(ear, Place.At(face + new Vector3(s * r * 0.55f, r * 0.75f, 0), new Vector3(0, 45, s * -15)));
                }
                if (look.plan == PetPlan.Fox)
                {
                    // The 90 degree turn points the cone forward. It starts 0.02 behind the nose
                    // point and is 0.09 long, so its tip is at 0.07, just where the next line puts
                    // the nose ball.
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.055f, 0.01f), new(0, 0.09f)], 8, look.belly, MeshBuilder.smooth), Place.At(nose - new Vector3(0, 0, 0.02f), new Vector3(90, 0, 0)));
                    m.Add(MeshBuilder.Sphere(0.016f, 6, 3, Palette.eye), Place.At(nose + new Vector3(0, 0, 0.07f)));
                    m.Add(MeshBuilder.Sphere(0.07f, 10, 5, c), Place.At(back + new Vector3(0, 0.05f, -0.07f), new Vector3(-30, 0, 0), new Vector3(0.8f, 0.8f, 1.6f)));
                    m.Add(MeshBuilder.Sphere(0.04f, 8, 4, look.belly), Place.At(back + new Vector3(0, 0.1f, -0.16f)));
                }
                else
                {
                    m.Add(MeshBuilder.Sphere(0.016f, 6, 3, Palette.cheek), Place.At(nose + new Vector3(0, 0.02f, 0.01f)));
                    m.Add(MeshBuilder.Capsule(0.018f, 0.2f, 6, 2, c), Place.At(back + new Vector3(0, 0.09f, -0.01f), new Vector3(-20, 0, 0)));
                }
                break;
            case PetPlan.Bunny:
                foreach (var s in new[] { -1f, 1f })
                {
                    m.Add(MeshBuilder.Capsule(0.03f, 0.2f, 8, 2, c), Place.At(face + new Vector3(s * 0.05f, r + 0.07f, -0.02f), new Vector3(-10, 0, s * -12), new Vector3(1, 1, 0.6f)));
                    // The inner ear repeats the outer one's place and tilt so that the two stay
                    // aligned. It lies 0.015 further forward, which lets its thin front come
                    // through the outer ear by about 0.004; change both lines together.
                    m.Add(MeshBuilder.Capsule(0.017f, 0.14f, 6, 2, Palette.cheek), Place.At(face + new Vector3(s * 0.05f, r + 0.07f, -0.005f), new Vector3(-10, 0, s * -12), new Vector3(1, 1, 0.4f)));
                }
                m.Add(MeshBuilder.Sphere(0.05f, 8, 4, look.belly), Place.At(back + new Vector3(0, 0.02f, -0.02f)));
                m.Add(MeshBuilder.Sphere(0.014f, 6, 3, Palette.cheek), Place.At(nose + new Vector3(0, 0.02f, 0)));
                break;
            case PetPlan.Chick:
            case PetPlan.Owl:
            case PetPlan.Penguin:
                var beak = look.plan == PetPlan.Owl ? Palette.woodDark : Palette.gold;
                m.Add(MeshBuilder.Lathe([new(0, 0), new(0.03f, 0), new(0, 0.06f)], 6, beak, MeshBuilder.flat), Place.At(nose - new Vector3(0, 0, 0.01f), new Vector3(90, 0, 0)));
                // Wings are flat ovals at the body's sides. Penguins take a darkened coat, while
                // chicks and owls mix 40 percent of the mark colour into theirs.
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Sphere(0.07f, 8, 4, look.plan == PetPlan.Penguin ? dark : Color.Lerp(c, look.mark, 0.4f)), Place.At(body + new Vector3(s * bodyR * 1.02f, 0.01f, -0.01f), new Vector3(0, 0, s * 15), new Vector3(0.3f, 1.1f, 0.8f)));
                if (look.plan == PetPlan.Owl)
                    foreach (var s in new[] { -1f, 1f })
                        m.Add(MeshBuilder.Lathe([new(0, 0), new(0.03f, 0), new(0, 0.07f)], 4, dark, MeshBuilder.flat), Place.At(face + new Vector3(s * 0.08f, r * 0.9f, 0), new Vector3(0, 45, s * -20)));
                if (look.plan == PetPlan.Chick)
                    m.Add(MeshBuilder.Sphere(0.03f, 6, 3, c), Place.At(face + new Vector3(0, r + 0.02f, 0), new Vector3(0, 0, 20), new Vector3(0.5f, 1.2f, 0.5f)));
                break;
            case PetPlan.Piglet:
                m.Add(MeshBuilder.Cylinder(0.045f, 0.04f, 10, Color.Lerp(c, Palette.cheek, 0.5f), 0.01f), Place.At(nose - new Vector3(0, 0, 0.005f), new Vector3(90, 0, 0)));
                foreach (var s in new[] { -1f, 1f })
                {
                    m.Add(MeshBuilder.Sphere(0.01f, 6, 3, dark), Place.At(nose + new Vector3(s * 0.015f, 0, 0.04f)));
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.04f, 0), new(0, 0.06f)], 4, dark, MeshBuilder.flat), Place.At(face + new Vector3(s * r * 0.6f, r * 0.75f, 0.02f), new Vector3(30, 45, s * -30)));
                }
                m.Add(MeshBuilder.Torus(0.025f, 0.008f, 8, 4, c), Place.At(back + new Vector3(0, 0.05f, -0.01f), new Vector3(0, 90, 0)));
                break;
            case PetPlan.Frog:
                // The outline dips in the middle, to -0.02 below and -0.01 above, while its
                // corners stay at 0, which draws a thin smile.
                m.Add(MeshBuilder.Extrude([new(-0.06f, 0), new(0, -0.02f), new(0.06f, 0), new(0, -0.01f)], 0.01f, Palette.mouth), Place.At(OnSphere(face, r, 0, -0.25f, 1f)));
                break;
            case PetPlan.Bear:
            case PetPlan.Mole:
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Sphere(0.04f, 8, 4, look.plan == PetPlan.Mole ? Palette.cheek : dark), Place.At(face + new Vector3(s * r * 0.7f, r * 0.7f, -0.01f), Vector3.Zero, new Vector3(1, 1, 0.6f)));
                m.Add(MeshBuilder.Sphere(0.05f, 8, 4, look.belly), Place.At(nose, Vector3.Zero, new Vector3(1, 0.75f, 0.8f)));
                m.Add(MeshBuilder.Sphere(0.022f, 6, 3, look.plan == PetPlan.Mole ? Palette.cheek : Palette.eye), Place.At(nose + new Vector3(0, 0.015f, 0.045f)));
                // Only the mole gets these two flat paws in front of its body; the rest of the
                // case is shared with the bear, apart from the colours of ears and nose.
                if (look.plan == PetPlan.Mole)
                    foreach (var s in new[] { -1f, 1f })
                        m.Add(MeshBuilder.Sphere(0.04f, 6, 3, Palette.cheek), Place.At(body + new Vector3(s * 0.1f, -0.05f, 0.14f), Vector3.Zero, new Vector3(1.2f, 0.4f, 1f)));
                break;
            case PetPlan.Turtle:
                // The dome must be larger than the low body to cover it: it is 0.19 wide and rises
                // to 0.16 above the body's centre, against 0.1725 and 0.105 for the body.
                m.Add(MeshBuilder.Sphere(0.2f, 8, 4, look.mark, faceted: true), Place.At(body + new Vector3(0, 0.04f, -0.02f), Vector3.Zero, new Vector3(0.95f, 0.6f, 1f)));
                m.Add(MeshBuilder.Cylinder(0.19f, 0.02f, 12, Color.Lerp(look.mark, Color.black, 0.3f)), Place.At(body + new Vector3(0, 0.0f, -0.02f), Vector3.Zero, new Vector3(1, 1, 1.05f)));
                break;
            case PetPlan.Dragon:
                foreach (var s in new[] { -1f, 1f })
                {
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.025f, 0), new(0, 0.08f)], 6, Palette.eyeShine, MeshBuilder.flat), Place.At(face + new Vector3(s * 0.06f, r * 0.85f, -0.03f), new Vector3(-30, 0, s * -15)));
                    // The wing outline is drawn towards +x only. The other side is made by turning
                    // it: -20 degrees on the right corresponds to 180 + 20 = 200 on the left, so
                    // both sweep the same way without a negative scale.
                    m.Add(MeshBuilder.Extrude([new(0, 0), new(0.18f, 0.1f), new(0.14f, -0.02f), new(0.08f, -0.05f)], 0.01f, look.mark), Place.At(body + new Vector3(s * 0.08f, 0.08f, -0.05f), new Vector3(0, s > 0 ? -20 : 200, 20 * s)));
                }
                // A turn of -90 would point the tail straight back; -110 goes 20 degrees further,
                // so the tip also drops by about 0.07 over its 0.2 length.
                m.Add(MeshBuilder.Lathe([new(0, 0), new(0.05f, 0), new(0, 0.2f)], 8, c, MeshBuilder.smooth), Place.At(back + new Vector3(0, 0.02f, 0.02f), new Vector3(-110, 0, 0)));
                for (var i = 0; i < 3; i++)
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.02f, 0), new(0, 0.05f)], 4, look.mark, MeshBuilder.flat), Place.At(body + new Vector3(0, bodyR * bodyScale.Y - 0.01f, 0.06f - i * 0.07f)));
                break;
            case PetPlan.Unicorn:
                m.Add(MeshBuilder.Lathe([new(0, 0), new(0.025f, 0), new(0, 0.13f)], 8, Palette.gold, MeshBuilder.flat, twist: 0.6f), Place.At(face + new Vector3(0, r * 0.8f, 0.05f), new Vector3(20, 0, 0)));
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.03f, 0), new(0, 0.07f)], 4, c, MeshBuilder.flat), Place.At(face + new Vector3(s * r * 0.6f, r * 0.7f, -0.03f), new Vector3(0, 45, s * -20)));
                // Four balls step down and back from the top of the head to form the mane, each
                // 0.06 lower and 0.03 further behind than the one before.
                for (var i = 0; i < 4; i++)
                    m.Add(MeshBuilder.Sphere(0.04f, 6, 3, look.mark), Place.At(face + new Vector3(0, r * 0.8f - i * 0.06f, -r * 0.7f - i * 0.03f)));
                m.Add(MeshBuilder.Sphere(0.05f, 8, 4, look.mark), Place.At(back + new Vector3(0, 0.02f, -0.03f), new Vector3(-30, 0, 0), new Vector3(0.7f, 0.7f, 1.5f)));
                break;
        }
    }

    static void Marking(MeshBuilder m, PetLook look, Vector3 body, Vector3 bodyScale, Vector3 face, float r)
    {
        var patch = MeshBuilder.Sphere(0.045f, 8, 3, look.mark);
        var reach = bodyR * 0.97f;
        switch (look.marking)
        {
            case PetMarking.Spots:
                // Directions from the body's centre, not positions. All have a positive y, which
                // keeps the spots on the upper half, away from the belly patch.
                foreach (var (x, y, z) in new[] { (0.7f, 0.5f, -0.2f), (-0.6f, 0.7f, 0.1f), (0.2f, 0.9f, -0.6f), (-0.4f, 0.3f, -0.8f) })
                {
                    var n = Vector3.Normalize(new Vector3(x, y, z));
                    // Multiplying by bodyScale moves a point of the round body onto the stretched
                    // one, so spots follow each plan's shape. The patch is flattened along its own
                    // z first and only then turned to face outwards; the other order would squash
                    // it along the world's z.
                    m.Add(patch, Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1, 1, 0.3f)) * Place.Facing(body + n * reach * bodyScale, n));
                }
                break;
            case PetMarking.Stripes:
                // Three rings at z -0.05, 0 and 0.05. Their radius of 0.147 is just inside the
                // body's 0.15, so the 0.012 tube breaks through the surface as a band.
                for (var i = -1; i <= 1; i++)
                    m.Add(MeshBuilder.Torus(bodyR * 0.98f, 0.012f, 16, 4, look.mark), Place.At(body + new Vector3(0, 0, i * 0.05f), new Vector3(90, 0, 0), new Vector3(bodyScale.X, bodyScale.Y * 1.02f, 1) * new Vector3(1, 1, 1)));
                break;
            case PetMarking.EyePatch:
                // Uses the same direction as the +x eye in Eyes but lies slightly deeper, at 0.96
                // of the radius and 0.01 further back, so the eye stays in front of the patch. If
                // the eye direction changes there, change it here and for the glasses too.
                var eye = OnSphere(face, r * 0.96f, 0.42f, 0.18f, 1f);
                m.Add(MeshBuilder.Sphere(0.05f, 8, 3, look.mark), Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1, 1, 0.3f)) * Place.Facing(eye - new Vector3(0, 0, 0.01f), eye - face));
                break;
            case PetMarking.Belly:
                m.Add(MeshBuilder.Sphere(bodyR * 0.6f, 8, 4, look.mark), Place.At(body + new Vector3(0, -0.03f, bodyR * bodyScale.Z * 0.7f), Vector3.Zero, new Vector3(1, 1, 0.4f)));
                break;
        }
    }

    static void Accessory(MeshBuilder m, PetLook look, Vector3 face, float r, Vector3 body, Vector3 bodyScale)
    {
        var w = look.wear;
        // Collars and scarves hang at 55 percent of the way from body to face, so they follow the
        // pose: a puppy's neck is at y 0.258 and z 0.055.
        var neck = Vector3.Lerp(body, face, 0.55f);
        // Just under the crown of the head, at 0.92 of the radius, so hats and bows sink in a
        // little instead of floating.
        var top = face + new Vector3(0, r * 0.92f, 0);
        switch (look.accessory)
        {
            case PetAccessory.Collar:
                m.Add(MeshBuilder.Torus(0.095f, 0.016f, 14, 4, w), Place.At(neck, new Vector3(-15, 0, 0)));
                m.Add(MeshBuilder.Cylinder(0.02f, 0.008f, 8, Palette.gold), Place.At(neck + new Vector3(0, -0.03f, 0.1f), new Vector3(90, 0, 0)));
                break;
            case PetAccessory.Bow:
                // The outline starts at a point and widens, and the turns of plus and minus 90
                // degrees lay the two cones in opposite directions. Their points meet at the knot,
                // which the ball below covers.
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.035f, 0.03f), new(0, 0.05f)], 6, w, MeshBuilder.flat), Place.At(top + new Vector3(0.05f, 0, 0), new Vector3(0, 0, s * 90)));
                m.Add(MeshBuilder.Sphere(0.018f, 6, 3, w), Place.At(top + new Vector3(0.05f, 0, 0)));
                break;
            case PetAccessory.Crown:
                var crown = MeshBuilder.Tube(0.06f, 0.05f, 0.04f, 10, Palette.gold);
                m.Add(crown, Place.At(top + new Vector3(0, 0.01f, 0)));
                for (var i = 0; i < 5; i++)
                {
                    // Five spikes stand 72 degrees apart at height 0.05, which is the band's base
                    // of 0.01 plus its 0.04 height. The first has angle 0 and so faces +z, right
                    // above the stone.
                    var a = i * MathF.Tau / 5;
                    m.Add(MeshBuilder.Lathe([new(0, 0), new(0.014f, 0), new(0, 0.035f)], 4, Palette.gold, MeshBuilder.flat), Place.At(top + new Vector3(MathF.Sin(a) * 0.055f, 0.05f, MathF.Cos(a) * 0.055f)));
                }
                m.Add(MeshBuilder.Sphere(0.014f, 6, 3, w), Place.At(top + new Vector3(0, 0.03f, 0.062f)));
                break;
            case PetAccessory.Cap:
                m.Add(MeshBuilder.Sphere(0.08f, 10, 4, w), Place.At(top, Vector3.Zero, new Vector3(1, 0.55f, 1)));
                m.Add(MeshBuilder.Cylinder(0.06f, 0.01f, 10, w), Place.At(top + new Vector3(0, -0.005f, 0.06f), Vector3.Zero, new Vector3(1, 1, 0.8f)));
                break;
            case PetAccessory.Scarf:
                m.Add(MeshBuilder.Torus(0.1f, 0.03f, 14, 6, w), Place.At(neck, new Vector3(-10, 0, 0)));
                m.Add(MeshBuilder.Box(new Vector3(0.05f, 0.12f, 0.02f), w, 0.008f), Place.At(neck + new Vector3(0.06f, -0.07f, 0.08f), new Vector3(0, 0, 15)));
                break;
            case PetAccessory.Glasses:
                // The rims use the eye direction from Eyes but at 1.08 of the face radius instead
                // of 0.97, which holds them about 0.015 in front of the eyes on a normal head.
                foreach (var s in new[] { -1f, 1f })
                    m.Add(MeshBuilder.Torus(0.032f, 0.008f, 10, 4, w), Place.At(OnSphere(face, r * 1.08f, s * 0.42f, 0.18f, 1f), new Vector3(90, 0, 0)));
                m.Add(MeshBuilder.Box(new Vector3(0.04f, 0.01f, 0.01f), w), Place.At(OnSphere(face, r * 1.1f, 0, 0.2f, 1f)));
                break;
            case PetAccessory.Flower:
                var at = top + new Vector3(-0.06f, -0.01f, 0.02f);
                for (var i = 0; i < 5; i++)
                {
                    // Here the circle lies in x and y, so the flower faces forward, unlike the
                    // crown's ring, which lies flat. The gold centre is 0.008 further out than the
                    // petals and so stays visible.
                    var a = i * MathF.Tau / 5;
                    m.Add(MeshBuilder.Sphere(0.018f, 6, 3, w), Place.At(at + new Vector3(MathF.Sin(a) * 0.022f, MathF.Cos(a) * 0.022f, 0.01f)));
                }
                m.Add(MeshBuilder.Sphere(0.015f, 6, 3, Palette.gold), Place.At(at + new Vector3(0, 0, 0.018f)));
                break;
        }
    }
}
