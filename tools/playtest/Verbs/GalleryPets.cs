using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// The gallery's pictures of the pets and the monuments: three pets in a chain behind the player, the owned-pets
/// window, the pet onboarding's spotlight, the pet shop's egg before, while and after it hatches, a statue half built and whole with its popup,
/// and the note that the next plot can be bought.
/// </summary>
public static class PetsAndStatues
{
    public static void Shoot(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        Pets(game, language, shot, faults);
        Statue(game, language, shot, faults);
        NextPlotNote(game, language, shot, faults);
    }

    private static void Pets(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (!stage.UntilPlaying(30))
        {
            faults.AddRange(stage.host.faults);
            return;
        }
        var level = World.level;
        var tile = Level.firstTile;
        level.GetRewardCoins(100000, false);
        level.GetRewardGems(1000);

        // The pet shop bought on its pad, its egg bought and hatched, as a player does it.
        var shop = (ShopTilePets)tile.petShop!;
        var pad = shop.purchaseable!.transform.position;
        WalkTo(stage, new Vector2(pad.X, pad.Z));
        stage.Seconds(1.5);
        if (!shop.vendor.active)
        {
            WalkTo(stage, new Vector2(pad.X, pad.Z - 2));
            WalkTo(stage, new Vector2(pad.X, pad.Z + 0.2f));
            stage.Seconds(1);
        }
        if (shop.vendor.active)
        {
            shot(stage, "window-pet-shop");
            shop.vendor.Buy();
            stage.Seconds(VendorWindowPets.hatchingTime * 0.5);
            shot(stage, "window-pet-shop-hatching");
            stage.Seconds(VendorWindowPets.hatchingTime * 0.5 + 0.15);
            shot(stage, "window-pet-shop-egg-breaks");
            stage.Seconds(VendorWindowPets.spawnTime + 0.5);
            shot(stage, "window-pet-shop-hatched");
            shop.vendor.Close();
            stage.Seconds(1);
        }

        // Every pet of the plot owned, three of them out, walking behind the player.
        level.GetAllPets();
        var owned = level.GetOwendPets();
        owned.Sort();
        for (var slot = 0; slot < Level.petSlotCount; slot++)
            level.petUnlockPayed[slot] = level.petUnlockPrice[slot];
        for (var slot = 0; slot < Level.petSlotCount && slot < owned.Count; slot++)
            level.PetSelected(slot, owned[slot].tile, owned[slot].index);
        level.EndTeleportPets();
        var at = level.player.transform.position;
        WalkTo(stage, new Vector2(at.X - 3, at.Z - 3), new Vector2(at.X - 3, at.Z - 5.5f));
        stage.Seconds(1.5);
        shot(stage, "place-pets-following");

        // The spotlight of the pet onboarding, when the pet focus is on: the light closes in on the pet button.
        level.flags.usePetFocus.value = true;
        MainUI.current.OnboardingPets();
        stage.Seconds(1.2);
        shot(stage, "popup-pet-spotlight");
        MainUI.current.DisableOnboarding();
        level.flags.usePetFocus.value = false;
        stage.Seconds(0.5);

        // The window with the last slot still locked, as it is until the player pays to open it.
        level.PetSelected(Level.petSlotCount - 1, 0, 0);
        level.petUnlockPayed[Level.petSlotCount - 1] = 0;
        MainUI.current.SelectPets();
        stage.Seconds(1);
        shot(stage, "window-pets");
        faults.AddRange(stage.host.faults);
    }

    private static void Statue(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (!stage.UntilPlaying(30) || Level.firstTile.monument is not { voxelMatrix: { } matrix } zone)
        {
            faults.AddRange(stage.host.faults);
            return;
        }
        var level = World.level;
        zone.Pay(zone.debt);
        zone.Unlock();
        var statueAt = zone.monument!.position;
        WalkTo(stage, new Vector2(statueAt.X, statueAt.Z - 2.5f));
        stage.Seconds(2);
        shot(stage, "place-monument-bought");

        // Half the cells filled by workers away, then a few balls delivered on top of the solid part.
        zone.FillWithVirtualNuggets(matrix.capacity / 2);
        for (var i = 0; i < 6; i++)
        {
            var ball = level.CreateNugget(statueAt + new Vector3(0, 2, -3), false, NuggetType.Ball, true);
            if (matrix.Drop(ball, 0.4f) is { } flight)
                level.StartRoutine(Fly(flight));
        }
        stage.Seconds(1.5);
        shot(stage, "place-monument-half-built");

        zone.FillWithVirtualNuggets(matrix.missing);
        stage.Seconds(1.5);
        shot(stage, "popup-monument-completed");
        stage.PlayUntil(v => !v.modalOpen, 20);
        stage.Seconds(1);
        shot(stage, "place-monument-complete");
        faults.AddRange(stage.host.faults);
    }

    private static System.Collections.IEnumerator Fly(DropNugget flight)
    {
        while (!flight.Animate(Time.deltaTime))
            yield return null;
    }

    private static void NextPlotNote(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (stage.UntilPlaying(30))
        {
            var note = MainUI.current.InjectContent(NextTileMessage.template);
            note.Initialize(false);
            stage.Seconds(1);
            shot(stage, "popup-next-plot-note");
        }
        faults.AddRange(stage.host.faults);
    }

    // Steers by touch through the given points of the ground (x, z), as a player would.
    private static void WalkTo(Stage stage, params Vector2[] via)
    {
        foreach (var point in via)
        {
            for (var t = 0; t < 600; t++)
            {
                var p = World.level.player.transform.position;
                var d = point - new Vector2(p.X, p.Z);
                if (d.Length() < 0.15f || World.level.player.frozen)
                    break;
                stage.hands.Steer(d);
                stage.host.Frame();
            }
        }
        stage.hands.Lift();
    }
}
