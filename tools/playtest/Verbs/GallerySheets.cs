using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// The gallery's sheets of the collections, each laid out in rows over the first pit in front of the player under
/// the game's own sun: every egg with its six pets, two eggs to a sheet; the eight statues, four to a sheet; and the
/// ten treasures. Then the eight tile palettes, each plot bought in turn with a full wallet and seen from its walkway.
/// </summary>
public static class Sheets
{
    private static readonly Material statueLook = new() { name = "sheet statue", color = Color.Hex("F2C14E"), gloss = 0.55f };

    public static void Shoot(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        var eggs = PetCatalog.Eggs();
        for (var sheet = 0; sheet * 2 < eggs.Length; sheet++)
        {
            var first = sheet * 2;
            Lay(game, language, shot, faults, $"sheet-pets-{first + 1:00}-{Math.Min(first + 2, eggs.Length):00}", (stage, parent) =>
            {
                for (var row = 0; row < 2 && first + row < eggs.Length; row++)
                {
                    var egg = eggs[first + row];
                    var z = row == 0 ? 1.0f : -1.6f;
                    Put(egg.model!.Instantiate(parent).transform, new Vector3(-2.1f, 0, z), 0.8f);
                    for (var i = 0; i < egg.petList.Length; i++)
                        Put(egg.petList[i].Instantiate(parent).transform, new Vector3(-1.3f + i * 0.68f, 0, z), 0.8f);
                }
            });
        }

        var count = Statues.all.Length;
        for (var sheet = 0; sheet * 4 < count; sheet++)
        {
            var first = sheet * 4;
            Lay(game, language, shot, faults, $"sheet-statues-{first + 1}-{Math.Min(first + 4, count)}", (stage, parent) =>
            {
                var statues = Statues.Profiles();
                for (var i = 0; i < 4 && first + i < statues.Length; i++)
                {
                    var s = statues[first + i];
                    var go = new GameObject(s.statueName, parent);
                    go.Add(new MeshRenderer { mesh = s.mesh, material = statueLook });
                    go.transform.localRotation = Rotations.Euler(s.rotation);
                    Fit(go.transform, new Vector3(-1.95f + i * 1.3f, 0, -0.8f), 1.15f);
                }
            });
        }

        Lay(game, language, shot, faults, "sheet-treasures", (stage, parent) =>
        {
            var all = Treasures.all;
            for (var i = 0; i < all.Length; i++)
                Fit(all[i].Instantiate(parent).transform, new Vector3(-2.0f + i % 5 * 1.0f, 0, i < 5 ? 0.9f : -1.7f), 0.8f);
        });

        Palettes(game, language, shot, faults);
    }

    // A fresh game, the player on the walkway behind the first pit, and the things laid out over the pit.
    private static void Lay(IGame game, string language, Action<Stage, string> shot, List<string> faults, string name,
        Action<Stage, Transform> lay)
    {
        using var stage = new Stage(game, language: language);
        if (stage.UntilPlaying(30))
        {
            stage.Seconds(1);
            var shelf = new GameObject("sheet");
            shelf.transform.position = Level.firstTile.hole.transform.position with { Y = 0.35f };
            lay(stage, shelf.transform);
            stage.Seconds(1);
            shot(stage, name);
        }
        faults.AddRange(stage.host.faults);
    }

    private static void Put(Transform t, Vector3 at, float scale)
    {
        t.localPosition = at;
        t.localScale = new Vector3(scale);
    }

    // Sized so that its largest side is the given length, standing on the shelf.
    private static void Fit(Transform t, Vector3 at, float length)
    {
        var renderer = t.gameObject.GetComponentInChildren<MeshRenderer>();
        var size = renderer?.mesh?.bounds.size ?? Vector3.One;
        var scale = length / MathF.Max(1e-3f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        Put(t, at - new Vector3(0, (renderer?.mesh?.bounds.min.Y ?? 0) * scale, 0), scale);
    }

    // Each plot in turn: walked to along the walkway with a full wallet, bought at its pad, and seen from there.
    private static void Palettes(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (!stage.UntilPlaying(30))
        {
            faults.AddRange(stage.host.faults);
            return;
        }
        World.level.GetRewardCoins(5_000_000, false);
        var profiles = TileProfiles.all;
        stage.Seconds(1);
        shot(stage, $"palette-1-{profiles[0].pitName.ToLowerInvariant()}");
        for (var ix = 1; ix < profiles.Length && ix < Level.tiles.Count; ix++)
        {
            var tile = Level.tiles[ix];
            for (var t = 0; t < 20 && tile.debt > 0; t++)
            {
                if (stage.view.modalOpen)
                    Gallery.AnswerPopups(stage);
                else if (tile.purchaseable is { } pad && pad.gameObject.activeInHierarchy)
                {
                    // Walked to, and paid as a step onto it pays.
                    var at = pad.transform.position;
                    Gallery.WalkTo(stage, new Vector2(at.X - 1.5f, 4), new Vector2(at.X, at.Z));
                    stage.Seconds(1);
                    if (tile.debt > 0 && pad.item is { debt: > 0 })
                        pad.PlayerEntered();
                }
                stage.Seconds(1);
            }
            if (tile.debt > 0)
                break;
            stage.Seconds(1.5);
            Gallery.AnswerPopups(stage);
            var centre = tile.pitPosition;
            Gallery.WalkTo(stage, new Vector2(centre.X - 1, 4), new Vector2(centre.X - 1, 5.2f));
            stage.Seconds(1);
            Gallery.AnswerPopups(stage);
            shot(stage, $"palette-{ix + 1}-{profiles[ix].pitName.ToLowerInvariant()}");
        }
        faults.AddRange(stage.host.faults);
    }
}
