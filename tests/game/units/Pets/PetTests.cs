/*
 * Tests pets and eggs from boost arithmetic and catalog contents to equipping, following, purchase
 * records and the breaking of eggs. Tests that need a world run it in a CoreGame, or a DiggerGame
 * for the sale, and reach it through In and Do. Equipping goes through PetSelected with a slot, a
 * tile id and a pet index; it updates Level.petSelected, the chain of leaders and
 * UnitController.boostValue, which the assertions read back. A filled slot is stored as tile id <<
 * 16 | pet index, and 0 stands for an empty slot.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Xunit;

namespace Paydirt.Tests.Game.Units.Pets;

public sealed class PetTests
{
    /// <summary>
    /// The factory makes a bare object with a Pet on it, so these tests do not depend on a catalog
    /// look. The kind is Common whatever the boost.
    /// </summary>
    static PetTemplate Plain(string name, float boost) =>
        new(name, PetKind.Common, boost, parent => new GameObject(name, parent).Add(new Pet()));

    /// <summary>Gives the first tile an egg of pets with the given boosts and no tile multiplier.</summary>
    static MapTile EggOnFirstTile(CoreGame g, params float[] boosts) => g.In(() =>
    {
        var tile = Level.GetTile(0);
        // The order of the boosts becomes the pet index that PetSelected and PetBought take.
        tile.egg = new EggSO { petList = [.. boosts.Select((b, i) => Plain("pet" + i, b))] };
        tile.eggMultiplier = 1;
        return tile;
    });

    /// <summary>
    /// The product is rounded in tenths: 1.25 is 12.5 tenths and goes to the even 12, 1.75 is 17.5
    /// and goes to 18. With the 1.1 multiplier, 1.7 becomes 1.87 and then 1.9, and 1.05 becomes
    /// 1.155 and then 1.2.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1f, 1.2f)]
    [InlineData(1.75f, 1f, 1.8f)]
    [InlineData(1.7f, 1.1f, 1.9f)]
    [InlineData(1.05f, 1.1f, 1.2f)]
    public void A_pet_boost_is_rounded_to_a_tenth_with_halves_to_even(float boost, float multiplier, float expected) =>
        Assert.Equal(expected, Level.RoundedBoost(boost, multiplier), 5);

    /// <summary>
    /// With the list cut at eight, pit 9 gives egg 9 % 8 = 1 in loop 9 / 8 = 1; extended to ten,
    /// pit 10 gives egg 0 in loop 1. The multiplier ignores the wrap and grows by a tenth a pit: 1
    /// + 0.1 * (9 + 1) = 2.0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 1.1f)]
    [InlineData(false, 8, 0, 1, 1.9f)]
    [InlineData(false, 9, 1, 1, 2.0f)]
    [InlineData(true, 8, 8, 0, 1.9f)]
    [InlineData(true, 10, 0, 1, 2.1f)]
    public void The_egg_list_wraps_after_eight_eggs_unless_extended(bool extended, int pit, int egg, int loop, float mul)
    {
        // Ten eggs are listed in both modes, so the wrap at eight has to come from the flag and
        // not from the length of the list.
        var model = new EggBoostModelSO
        {
            egg = [.. Enumerable.Range(0, 10).Select(i => new EggSO { eggName = "e" + i, boostBase = 1 })],
            useExtendedPets = new VariableBoolSO(extended),
        };
        var got = model.GetEgg(pit, out var m, out var l);
        Assert.Equal(("e" + egg, loop), (got!.eggName, l));
        Assert.Equal(mul, m, 5);
    }

    [Fact]
    public void The_shipped_eggs_hatch_sixty_different_named_pets_of_many_body_plans()
    {
        var eggs = PetCatalog.eggs;
        Assert.Equal(10, eggs.Length);
        Assert.All(eggs, e => Assert.Equal(6, e.pets.Length));
        var pets = eggs.SelectMany(e => e.pets).ToList();
        Assert.Equal(60, pets.Select(p => p.name).Distinct().Count());
        Assert.Equal(60, pets.Select(p => p.look).Distinct().Count());
        Assert.True(pets.Select(p => p.look.plan).Distinct().Count() >= 10);
        var model = PetCatalog.Model(new VariableBoolSO(true));
        // Position matters as well as the mix: a selection stores a pet by its index in petList,
        // so a reordered list would make a stored selection mean another pet.
        Assert.All(model.egg, e => Assert.Equal(
            [PetKind.Common, PetKind.Common, PetKind.Common, PetKind.Rare, PetKind.Rare, PetKind.VeryRare],
            e.petList.Select(p => p.petKind)));
        Assert.Equal([1.0f, 1.05f, 1.1f, 1.25f, 1.4f, 1.7f], model.egg[0].petList.Select(p => p.boost));
    }

    [Fact]
    public void Three_pets_in_a_chain_add_their_boosts_and_emptying_a_slot_relinks_the_chain()
    {
        using var g = new CoreGame();
        var tile = EggOnFirstTile(g, 1.6f, 1.2f, 1.1f);
        var id = g.In(() => tile.id);
        g.Do(() =>
        {
            var level = World.level;
            for (var k = 0; k < 3; k++)
                level.PetSelected(k, id, k);
        });
        // Reads the boost from both the level and the shared UnitController value, so a change of
        // pets that updates just one of them fails.
        var (boost, shared, count, chain) = g.In(() =>
        {
            var p = Level.FindActivePet;
            return (World.level.PetBoost(), UnitController.boostValue, Level.petCount,
                p(0)!.leader == World.level.player.transform && p(1)!.leader == p(0)!.lead && p(2)!.leader == p(1)!.lead);
        });
        // Bonuses above 1 are added, not multiplied: 1 + 0.6 + 0.2 + 0.1 = 1.9.
        Assert.Equal(1.9f, boost, 4);
        Assert.Equal(1.9f, shared, 4);
        Assert.Equal(3, count);
        // The first pet follows the player's own transform, and the later two follow the lead of
        // the pet before them.
        Assert.True(chain);

        // Tile id 0 empties the slot. Slot 2 keeps its pet but must now follow slot 0, and the
        // bonus falls to 1 + 0.6 + 0.1 = 1.7.
        g.Do(() => World.level.PetSelected(1, 0, 0));
        Assert.True(g.In(() => Level.FindActivePet(1) == null && Level.FindActivePet(2)!.leader == Level.FindActivePet(0)!.lead));
        Assert.Equal(1.7f, g.In(() => UnitController.boostValue), 4);
        // The leading numbers count the pets that are out, not the slots, so the pet in slot 2 is
        // listed as 1 while its index stays 2.
        Assert.Equal("0:[tile:" + id + " index:0]  1:[tile:" + id + " index:2]  ", g.In(() => World.level.GetPetsID()));

        // Fills the middle slot again and empties the first, which makes the pet in slot 1 the new
        // head of the chain behind the player.
        g.Do(() =>
        {
            World.level.PetSelected(1, id, 1);
            World.level.PetSelected(0, 0, 0);
        });
        Assert.True(g.In(() => Level.FindActivePet(1)!.leader == World.level.player.transform
            && Level.FindActivePet(2)!.leader == Level.FindActivePet(1)!.lead));
        // Emptying slot 0 leaves a 0 in place and does not shift the later slots down.
        Assert.Equal([0, id << 16 | 1, id << 16 | 2], g.In(() => Level.petSelected.ToArray()));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void Equipped_pets_raise_what_a_sale_pays()
    {
        using var d = new DiggerGame();
        var tile = EggOnFirstTile(d.game, 1.5f, 1.2f);
        d.Do(() =>
        {
            World.level.PetSelected(0, tile.id, 0);
            World.level.PetSelected(1, tile.id, 1);
        });
        d.Fill(5, 5);
        var coins = d.level.earnedCoins;
        d.Do(() => d.player.SellNuggets(Vector3.Zero, 0, 1, 5, false, 1, null));
        // Two nuggets of 5 make 10, and boosts of 1.5 and 1.2 add up to 1.7, so the sale pays 17.
        Assert.Equal(coins + 17, d.level.earnedCoins);
    }

    [Fact]
    public void A_pet_walks_its_leaders_trail_and_stops_a_follow_distance_behind()
    {
        using var g = new CoreGame();
        // The leader is a plain object and not the player, so the test alone decides when it
        // moves, and Follow is called by hand with a fixed 0.1 step.
        var (pet, leader) = g.In(() =>
        {
            var lead = new GameObject("leader").transform;
            lead.position = new Vector3(0, 50, 0);
            var p = new GameObject("pet").Add(new Pet());
            p.Initialize(0, lead, false, 3f);
            return (p, lead);
        });
        var follow = g.In(() => Pet.followDistance);
        // Nothing below: the pet stands where the first probe was, behind the leader and a unit up.
        Assert.Equal(new Vector3(0, 51, -follow), g.In(() => pet.transform.position));

        // The leader walks 4 units along +x in 40 steps, the pet following each step.
        g.Do(() =>
        {
            for (var i = 1; i <= 40; i++)
            {
                leader.position = new Vector3(i * 0.1f, 50, 0);
                pet.Follow(0.1f);
            }
        });
        Assert.True(g.In(() => pet.walking));
        // Then it stands still: the pet catches up to the follow distance and stays there.
        var stops = g.In(() =>
        {
            var at = new List<Vector3>();
            // Sixty steps with a still leader leave time to catch up. The position twenty entries
            // from the end must equal the last one exactly, so any leftover drift or jitter fails.
            for (var i = 0; i < 60; i++)
            {
                pet.Follow(0.1f);
                at.Add(pet.transform.position);
            }
            return at;
        });
        Assert.False(g.In(() => pet.walking));
        Assert.Equal(stops[^20], stops[^1]);
        // The pet may come to rest up to 0.31 inside the follow distance, but not beyond it.
        Assert.InRange(g.In(() => pet.distance), follow - 0.31f, follow);
        // The leader ended at x = 4, so a pet that merely stayed near its starting place at x = 0
        // would fail.
        Assert.True(stops[^1].X > 2f, "the pet followed the trail along x");
    }

    [Fact]
    public void A_pet_is_placed_on_the_ground_round_its_leader_where_the_ground_is()
    {
        using var g = new CoreGame();
        var pet = g.In(() =>
        {
            var lead = new GameObject("leader").transform;
            lead.position = new Vector3(0, 40, 0);
            // Ground only to the leader's right, on a ground layer.
            var ground = new GameObject("ground") { layer = 6 };
            ground.transform.position = new Vector3(Pet.followDistance, 39.5f, 0);
            // The box is 1 high and centred at 39.5, so its top is at 40, the height the pet is
            // expected to stand at.
            ground.Add(new BoxCollider { size = new Vector3(0.6f, 1f, 0.6f) });
            var p = new GameObject("pet").Add(new Pet());
            p.Initialize(0, lead, true, 3f);
            return p;
        });
        var (at, follow) = g.In(() => (pet.transform.position, Pet.followDistance));
        Assert.Equal(40f, at.Y, 3);
        // The ground reaches 0.3 to either side of the follow distance along x, so an x in this
        // range shows that the pet chose the side that has ground.
        Assert.InRange(at.X, follow * 0.8f, follow * 1.01f);
        // It faces its leader.
        Assert.True(g.In(() => Vector3.Dot(pet.transform.forward, Vector3.Normalize(-at with { Y = 0 }))) > 0.99f);
        // Half a second is enough for the pet to have reached its full scale.
        g.Seconds(0.5f);
        Assert.Equal(Vector3.One, g.In(() => pet.transform.localScale));
    }

    /// <summary>
    /// Without the focus the first pet goes into slot 0 and the second stays in. With it neither
    /// goes out, yet both still count as owned.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_very_first_pet_goes_straight_out_unless_the_pet_window_is_to_show_it(bool petFocus, int petsOut)
    {
        using var g = new CoreGame();
        var tile = EggOnFirstTile(g, 1.2f, 1.3f);
        g.Do(() =>
        {
            World.level.flags.usePetFocus.value = petFocus;
            // A purchase is recorded twice, on the tile by pet index and then on the level by tile
            // id and index; the level's ownedPets is what the test counts.
            tile.PetBought(0);
            World.level.PetBought(tile.id, 0);
            tile.PetBought(1);
            World.level.PetBought(tile.id, 1);
        });
        Assert.Equal((2, petsOut), g.In(() => (World.level.ownedPets, Level.petCount)));
        // The first pet has index 0, so its slot value is the tile id shifted by 16 with nothing
        // added.
        Assert.Equal(petsOut == 1 ? tile.id << 16 : 0, g.In(() => Level.petSelected[0]));
    }

    [Fact]
    public void A_slot_opens_only_when_the_coins_cover_it_and_pays_once()
    {
        using var g = new CoreGame();
        var (poor, rich, again, coins, paid) = g.In(() =>
        {
            var level = World.level;
            // Slot 1 costs 500: 400 coins are refused, and 600 pay for it and leave 100. The third
            // call finds it paid and answers true without charging, although 100 would no longer
            // cover the price.
            level.earnedCoins = 400;
            var poor = level.CanUnlockPetSlot(1);
            level.earnedCoins = 600;
            var rich = level.CanUnlockPetSlot(1);
            var again = level.CanUnlockPetSlot(1);
            return (poor, rich, again, level.earnedCoins, level.petUnlockPayed[1]);
        });
        Assert.Equal((false, true, true, 100f, 500), (poor, rich, again, coins, paid));
    }

    [Fact]
    public void Pets_owned_for_unbought_tiles_survive_the_record_and_leave_it_when_their_tile_is_bought()
    {
        using var g = new CoreGame();
        g.Do(() => World.level.eggBoostModel = PetCatalog.Model(new VariableBoolSO(false)));
        var (entries, count, back, unlocked, left) = g.In(() =>
        {
            var level = World.level;
            // The entries are out of order and mix two tiles, to show that the record keeps its
            // order while the unlock picks out a single tile.
            level.RebuildLockedPets([Level.DataFile.PetEntry(3, 5), Level.DataFile.PetEntry(4, 1), Level.DataFile.PetEntry(3, 0)]);
            var entries = level.LockedPetEntries();
            // Taken before UnlockOwnedPets, which removes the entries of tile 3 from the list.
            var tag = level.lockedPetsOwned[0];
            var count = level.ownedLockedPets;
            var unlocked = level.UnlockOwnedPets(3);
            return (entries, count, tag, unlocked, level.LockedPetEntries());
        });
        Assert.Equal([3 << 16 | 5, 4 << 16 | 1, 3 << 16], entries!);
        Assert.Equal(3, count);
        Assert.Equal(("Blizzard", PetKind.VeryRare), (back.template!.petName, back.kind));
        // Tile ids start one above the pits that GetEgg counts from 0, so tile 3 gets the
        // multiplier of pit 2: 1 + 0.1 * 3 = 1.3.
        Assert.Equal(1.3f, back.multiplier, 4);
        // The pets come back in ascending index order, although 5 was recorded before 0.
        Assert.Equal([0, 5], unlocked);
        Assert.Equal([4 << 16 | 1], left!);
    }

    [Fact]
    public void An_egg_breaks_into_pieces_that_fly_off_and_are_cleared_away()
    {
        using var g = new CoreGame();
        var (name, pieces, listed) = g.In(() =>
        {
            var egg = PetCatalog.Eggs()[0].model!.Instantiate();
            egg.transform.position = new Vector3(0, 3, 0);
            var name = egg.Hatching()!;
            // Pieces of an egg in the world go under the fragments holder, or under
            // shatteredBlocks when there is none, in a child named after the returned name plus
            // _root.
            var holder = World.level.fragments ?? World.level.shatteredBlocks;
            return (name, holder.Find(name + "_root")!.childCount, World.level.fragmentList.Count);
        });
        // The spelling must match the name the game gives its pieces, so it cannot be changed here
        // alone.
        Assert.StartsWith("fargment", name);
        Assert.InRange(pieces, 3, Egg.pieceCount);
        Assert.True(listed >= 1);
        // The lifetime is read from the level and a second added, so the clearing has run whatever
        // the value is.
        g.Seconds(g.In(() => World.level.fragmentLifetime) + 1);
        Assert.Empty(g.In(() => World.level.fragmentList));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void An_egg_in_a_window_breaks_in_the_window_and_its_pieces_fly_out_and_go()
    {
        using var g = new CoreGame();
        var (holder, root, before) = g.In(() =>
        {
            var holder = new GameObject("Hatching", null, ui: true).transform;
            var egg = PetCatalog.Eggs()[0].model!.Instantiate(holder);
            // Inactive children are included, so the whole egg is on the UI layer before it breaks
            // and its pieces can be checked for that layer.
            foreach (var t in egg.gameObject.GetComponentsInChildren<Transform>(true))
                t.gameObject.layer = SelectPetInfo.uiLayer;
            egg.transform.localScale = new Vector3(200);
            // Looks in the place used for eggs in the world too, where nothing may appear: the
            // pieces belong under the window's own holder.
            var world = World.level.fragments ?? World.level.shatteredBlocks;
            var name = egg.Hatching()!;
            return (holder, holder.Find(name + "_root"), world.Find(name + "_root"));
        });
        Assert.NotNull(root);
        Assert.Null(before);
        // The starting position is taken before time runs, since the flight is measured from it.
        var (pieces, layers, start) = g.In(() => (root!.childCount, root.gameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.gameObject.layer).Distinct().ToArray(),
            root.GetChild(0).localPosition));
        Assert.InRange(pieces, 3, Egg.pieceCount);
        Assert.Equal([SelectPetInfo.uiLayer], layers);
        g.Seconds(Egg.windowPieceTime * 0.5f);
        Assert.True(g.In(() => Vector3.Distance(root!.GetChild(0).localPosition, start)) > 50, "the pieces fly out over the window");
        // One and a half piece times have now passed in total, so the root must be gone along with
        // its pieces.
        g.Seconds(Egg.windowPieceTime);
        Assert.False(g.In(() => root.Alive()));
        Assert.Empty(g.faults);
    }
}
