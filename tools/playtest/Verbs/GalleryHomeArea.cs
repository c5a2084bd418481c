using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// The gallery's pictures of the home area, which ships switched off: a game with it on, its entry for sale, the
/// first cells, the whole grid with every site, the house going up and finished, the rest offer, the home vendor
/// and the chest's offer.
/// </summary>
public static class HomeArea
{
    private static readonly Dictionary<string, string> on = new() { ["useHomeTile"] = "true" };

    public static void Shoot(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language, settings: on);
        if (!stage.UntilPlaying(30))
        {
            faults.AddRange(stage.host.faults);
            return;
        }
        var level = World.level;
        var home = level.homeTile!;
        var player = level.player;
        void Stand(Vector3 at)
        {
            player.transform.position = at;
            stage.Seconds(1.5);
        }
        Vector3 Local(float x, float z) => home.tileRoot.TransformPoint(new Vector3(x, 0, z));

        Stand(home.PadPosition + new Vector3(1.5f, 0, -0.5f));
        shot(stage, "home-01-entry");

        level.earnedCoins += home.debt;
        Stand(home.PadPosition);
        stage.Seconds(2);
        Stand(Local(0, -1));
        shot(stage, "home-02-first-cells");

        // Every cell bought, one pad after the other, as a player would pay them.
        for (var guard = 0; guard < 20 && home.priceTags.Count > 0; guard++)
        {
            var pad = home.priceTags[0];
            level.earnedCoins += pad.item?.debt ?? 0;
            pad.PlayerEntered();
            stage.Seconds(1.5);
            stage.host.services.FinishVideos();
        }
        stage.Seconds(2);
        Stand(Local(-3.4f, 1.2f));
        shot(stage, "home-03-grid");
        Stand(Local(-4f, 1.6f));
        shot(stage, "home-04-house-site");
        Stand(Local(-4.5f, -3.2f));
        shot(stage, "home-05-hole");

        if (Array.Find(home.systems, s => s is HomeTileSystemHouseSO) is HomeTileSystemHouseSO { house: { } house })
        {
            while (!house.complete && house.consumer != null)
            {
                house.consumer.filled = house.consumer.capacity;
                house.LayerCompleted();
            }
            stage.Seconds(5);
            Stand(house.onboardingPoint + new Vector3(1.2f, 0, -4.2f));
            shot(stage, "home-06-house");
            Stand(house.onboardingPoint);
            stage.Seconds(1);
            shot(stage, "home-07-rest-offer");
            // The bot answers the offer as a player would, once its claim button is up.
            stage.Seconds(3);
            stage.PlayUntil(v => !v.modalOpen, 5);
            Stand(house.onboardingPoint + new Vector3(1.2f, 0, -4.2f));
        }

        level.sneakyEnabled = true;
        home.PopVendor();
        Stand(Local(0, -2.2f));
        shot(stage, "home-08-vendor");

        Stand(Local(0, 5.2f));
        Stand(Local(0, 7.2f));
        stage.Seconds(1);
        shot(stage, "home-09-chest-offer");
        faults.AddRange(stage.host.faults);
    }
}
