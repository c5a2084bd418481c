using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What every shop hut stands on: its pay pad with a price sign, and the zone in front that opens its window.</summary>
internal static class ShopSite
{
    /// <summary>The pad a shop is bought on: a disc with a trigger and a world sign of the shop's icon and price.</summary>
    public static Purchasable PricePad(Transform parent, Vector3 at, MeshBuilder disc, string meshName, Material look, Image icon)
    {
        var go = new GameObject("Pad", parent);
        go.transform.localPosition = at;
        go.Add(new MeshRenderer { mesh = disc.ToMesh(meshName), material = look });
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.5f, 1.2f, 1.5f) });
        var (sign, canvas) = Sign(go.transform, 1.4f, new Vector2(420, 200));
        var price = Ui.Text("0", Sizes.titleText, null, new Vector2(280, 96));
        SignRow(sign, icon, price);
        return go.Add(new Purchasable { trigger = trigger, price = price, canvas = canvas });
    }

    /// <summary>The world sign over a pad, at <paramref name="height"/> above it, that its rows stand on.</summary>
    public static (Transform sign, Canvas canvas) Sign(Transform pad, float height, Vector2 size)
    {
        var sign = new GameObject("PriceSign", pad, ui: true);
        sign.transform.localPosition = new Vector3(0, height, 0);
        sign.rectTransform.sizeDelta = size;
        return (sign.transform, sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 }));
    }

    /// <summary>An icon beside its text, in the middle of a pad's sign.</summary>
    public static RectTransform SignRow(Transform sign, Image icon, Label text)
    {
        var row = Ui.Row(12, icon, text);
        row.SetParent(sign, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);
        return row;
    }

    /// <summary>The pad's disc, as every shop draws it before its own marks.</summary>
    public static MeshBuilder Disc() => MeshBuilder.Cylinder(0.8f, 0.08f, 24, Color.white, 0.03f).Transform(Place.At(0, 0.04f, 0));

    /// <summary>The volume over the pad that opens the window, and the point the camera looks at meanwhile.</summary>
    public static (GameObject zone, Transform focus) WindowZone(Transform content, Vector3 padAt)
    {
        var zone = new GameObject("WindowZone", content);
        zone.transform.localPosition = padAt + new Vector3(0, 0.6f, 0.2f);
        zone.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.8f, 1.2f, 1.8f) });
        var focus = new GameObject("WindowFocus", content);
        focus.transform.localPosition = padAt + new Vector3(0, 0, 0.5f);
        return (zone, focus.transform);
    }
}
