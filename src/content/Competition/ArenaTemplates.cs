using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The race's arena plot: a plot's pit and island with a name board behind the walkway, and, on a rival's
/// plot, the rival digging in its own colours. It has no pad, shops, statue or stall: nothing to buy on a race.
/// </summary>
public static class ArenaTemplates
{
    private const float boardUnits = 170;
    // Low on the grass behind the walkway: over the pit's back it stands under the race's ranking at the top of the
    // screen, and before the walkway it hides the player, who starts there.
    private static readonly Vector3 boardAt = new(0, 0.5f, 5f);
    private static readonly Vector2 boardSize = new(560, 150);
    private static readonly Vector3 rivalAt = new(0.9f, -0.3f, -0.6f);

    /// <summary>The two rivals: their names and the colours they dig in.</summary>
    public static readonly (string name, FigureLook look)[] rivals =
    [
        ("Rosie", new FigureLook(Color.Hex("E8475B"), Palette.hatBand, true, Color.Hex("6B3FA0"), Color.Hex("F6E3BE"), Palette.gloveLeather, Palette.skin, Palette.boot)),
        ("Bruno", new FigureLook(Color.Hex("2F9E6E"), Palette.hatBand, false, Color.Hex("3A4A5C"), Color.Hex("FFB347"), Palette.gloveWhite, Color.Hex("C98A5E"), Palette.boot)),
    ];

    public static readonly Template<MapTile> tile = new(Level.arenaTemplate, Build);

    private static MapTile Build(Transform? parent)
    {
        var root = new GameObject("Tile", parent);
        var content = new GameObject("Content", root.transform);
        var runTime = new GameObject("RunTimeObjects", content.transform);
        var hole = HoleTemplate.Build(content.transform, runTime.transform);
        var (trees, tufts) = PlotScenery.Build(content.transform);
        // A plot builds its stall where this points; on the arena it stays out of sight.
        var vendorCorner = new GameObject("VendorContainer", content.transform);
        vendorCorner.SetActive(false);
        Board(root.transform);
        Rival(root.transform);
        return root.Add(new MapTile
        {
            digHole = hole,
            runTimeObjects = runTime.transform,
            vendorContainer = vendorCorner.transform,
            vendorStallTemplate = StallTemplate.stall,
            content = content,
            trees = trees,
            grassTufts = tufts,
            surfaces = [hole.pit],
            SurfaceNeutralColor = MineLook.grass.color,
            layerWalls = [],
        });
    }

    // The name board behind the pit: "name/Info/name" is the label the level writes.
    private static void Board(Transform root)
    {
        var holder = new GameObject("name", root, ui: true);
        holder.transform.localPosition = boardAt;
        holder.transform.localRotation = Rotations.Euler(30, 0, 0);
        holder.rectTransform.sizeDelta = boardSize;
        holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = boardUnits });
        var info = Ui.Sliced("Info", boardSize, "ribbon", UiPalette.ribbon);
        info.rectTransform.SetParent(holder.transform, false);
        info.rectTransform.Stretch();
        var name = Ui.Text("", Sizes.titleText, UiPalette.white, new Vector2(boardSize.X - 160, boardSize.Y * 0.7f));
        name.gameObject.name = "name";
        name.rectTransform.SetParent(info.transform, false);
        name.rectTransform.Place(new Vector2(0.5f), name.rectTransform.sizeDelta, new Vector2(0, 8));
    }

    // The rival's figure, swinging its shovel in the pit; shown only on the rivals' plots, each in its own colours.
    private static void Rival(Transform root)
    {
        var figure = new GameObject(Level.rivalFigureName, root);
        figure.transform.localPosition = rivalAt;
        figure.transform.localRotation = Rotations.Euler(0, 200, 0);
        var looks = new List<GameObject>();
        foreach (var (name, look) in rivals)
        {
            var model = new GameObject(name, figure.transform);
            var limbs = DiggerFigure.Build(model.transform, look);
            limbs.basket.gameObject.SetActive(false);
            DiggerAnimator.Build(model, limbs).SetBool(DiggerAnimator.dig, true);
            looks.Add(model);
        }
        figure.Add(new RivalFigure { looks = [.. looks] });
        figure.SetActive(false);
    }
}
