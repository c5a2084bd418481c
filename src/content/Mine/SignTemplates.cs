using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The depth boards beside the pit: a wooden board on the wall with its number in bold outlined type.</summary>
public static class SignTemplates
{
    private const float unitsPerMetre = 200;
    private static readonly Color cream = Color.Hex("FFF4DC");
    private static readonly Color ink = Color.Hex("3A2A1E");
    private static readonly Material boardLook = new() { name = "sign board", gloss = 0.15f };

    /// <summary>Where a board hangs: on the cut face that the camera looks over, left of the middle.</summary>
    public static readonly Vector3 wallSpot = new(-1.6f, 0, -3.04f);

    /// <summary>The board posted every fifty layers; it stays where it was posted as the floor goes on down.</summary>
    public static readonly Template<LevelSign> levelSign = new("LevelSign", parent =>
    {
        var root = Board(parent, "LevelSign", 0.9f, out var canvas, out var label);
        return root.Add(new LevelSign { canvas = canvas, level = label, position = wallSpot });
    });

    /// <summary>The board that rides the floor down and shows how deep the hole is.</summary>
    public static (Transform sign, Canvas canvas, Label value) DepthSign(Transform parent)
    {
        var root = Board(parent, "DepthSign", 1.3f, out var canvas, out var label);
        root.transform.localPosition = new Vector3(-wallSpot.X, 0, wallSpot.Z);
        return (root.transform, canvas, label);
    }

    /// <summary>
    /// A board on a post telling what one ball of the plot fetches: the ball itself, painted later in the plot's
    /// colour, and the coins it sells for.
    /// </summary>
    public static (GameObject sign, Label price, MeshRenderer ball) BallPrice(Transform parent, Vector3 at)
    {
        var root = new GameObject("BallPriceSign", parent);
        root.transform.localPosition = at;
        root.transform.localScale = new Vector3(1.3f);
        var post = MeshBuilder.Box(new Vector3(0.1f, 1.1f, 0.1f), Palette.woodDark, 0.03f, 1).Transform(Place.At(0, 0.55f, 0.06f));
        root.Add(new MeshRenderer { mesh = post.ToMesh("price post"), material = boardLook, isStatic = true });
        var board = Board(root.transform, "BallPrice", 1.2f, out _, out var label, height: 0.5f);
        board.transform.localPosition = new Vector3(0, 1.5f, 0);
        label.alignment = TextAlignment.Left;
        label.fontSize = label.maxSize = 68;

        var ball = new GameObject("Ball", board.transform);
        ball.transform.localPosition = new Vector3(-0.38f, -0.35f, -0.1f);
        ball.transform.localScale = new Vector3(1.3f);
        var look = ball.Add(new MeshRenderer { mesh = Pickups.Ball(Color.white), material = boardLook, castShadows = false });
        var coin = Ui.Icon(Icons.coin, 64);
        coin.rectTransform.SetParent(label.rectTransform.parent, false);
        coin.rectTransform.Place(new Vector2(0, 0.5f), coin.rectTransform.sizeDelta, new Vector2(0.42f * unitsPerMetre, 0));
        label.rectTransform.offsetMin = new Vector2(0.76f * unitsPerMetre, 4);
        return (root, label, look);
    }

    private static GameObject Board(Transform? parent, string name, float width, out Canvas canvas, out Label label, float height = 0.42f)
    {
        var root = new GameObject(name, parent);
        var plank = MeshBuilder.Box(new Vector3(width, height, 0.06f), Palette.wood, 0.03f, 1)
            .Add(MeshBuilder.Box(new Vector3(width + 0.08f, height + 0.08f, 0.04f), Palette.woodDark, 0.02f, 1), Place.At(0, 0, 0.03f));
        var board = new GameObject("Board", root.transform);
        board.transform.localPosition = new Vector3(0, -0.35f, 0);
        board.Add(new MeshRenderer { mesh = plank.ToMesh(name), material = boardLook, castShadows = false });

        var text = new GameObject("Text", board.transform, ui: true);
        text.transform.localPosition = new Vector3(0, 0, -0.035f);
        text.rectTransform.sizeDelta = new Vector2(width * unitsPerMetre, height * unitsPerMetre);
        canvas = text.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = unitsPerMetre });
        var value = new GameObject("Value", text.transform, ui: true);
        value.rectTransform.Stretch(4);
        label = value.Add(new Label { text = "", fontSize = 56, color = cream, outlineWidth = 7, outlineColor = ink, wrap = false, autoSize = true, maxSize = 60 });
        return root;
    }

    /// <summary>
    /// The board where a run of gem or gold block layers begins: a wide board on the cut face beside the depth boards, with the
    /// find written on it and a gem or a gold lump on its top edge.
    /// </summary>
    public static readonly Template<BlockLayerSign> blockLayerSign = new("BlockLayerSign", parent =>
    {
        var root = Board(parent, "BlockLayerSign", 1.6f, out var canvas, out var label, height: 0.66f);
        label.wrap = true;
        label.maxSize = 52;
        label.fontSize = 52;
        return root.Add(new BlockLayerSign
        {
            canvas = canvas,
            level = label,
            position = wallSpot with { X = wallSpot.X + 0.5f },
            gemMark = Mark(root, "Gem", Pickups.Gem(Palette.sapphire)),
            goldMark = Mark(root, "Gold", Pickups.Ball(Palette.gold)),
        });
    });

    private static GameObject Mark(GameObject root, string name, Mesh mesh)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = new Vector3(0.74f, 0.02f, -0.06f);
        go.transform.localScale = new Vector3(1.4f);
        go.Add(new MeshRenderer { mesh = mesh, material = boardLook, castShadows = false });
        go.SetActive(false);
        return go;
    }
}
