using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The first plot's stall: posts, counter, striped awning, the vendor behind it and the spot where diggers sell.</summary>
public static class StallTemplate
{
    private static readonly Material stallLook = new() { name = "stall", gloss = 0.2f };

    /// <summary>Where a digger stands to sell: on the stall's pit side, so that it arrives heading -x.</summary>
    private static readonly Vector3 sellingSpot = new(1.5f, 0, -0.6f);
    private static readonly Vector3 zoneSize = new(1.6f, 1.6f, 1.8f);
    /// <summary>
    /// How far the zone where a digger sells reaches along the counter from the selling spot: a player who walks up
    /// to the counter, where the vendor stands, sells there too.
    /// </summary>
    private const float counterReach = 1.65f;
    private static readonly Vector3 speechSpot = new(0, 3.65f, -0.2f);
    /// <summary>The counter, posts and crate as one solid block, a little inside the model so the selling spot stays clear.</summary>
    private static readonly Vector3 bodySize = new(1.9f, 2.4f, 1.1f);

    public static readonly Template<VendorStall> stall = new("VendorStall", parent => Build(parent));

    /// <param name="solid">Whether diggers walk round it; a stall standing in a home-area cell lets them cross the cell.</param>
    internal static VendorStall Build(Transform? parent, bool solid = true)
    {
        var root = new GameObject("VendorStall", parent);
        new GameObject("StallModel", root.transform).Add(new MeshRenderer { mesh = Structures.VendorStall(), material = stallLook, isStatic = true });
        // Diggers walk round the stall, not through its counter to stand hidden behind the vendor.
        if (solid)
        {
            new GameObject("StallBody", root.transform) { layer = World.layerGround }
                .Add(new BoxCollider { center = new Vector3(0, bodySize.Y / 2, 0), size = bodySize });
        }

        var vendor = new GameObject("Vendor", root.transform);
        // On a crate close behind the counter and under a high awning, so that the camera sees the vendor from the chest up.
        vendor.transform.localPosition = new Vector3(0, Structures.vendorStep, 0.05f);
        vendor.transform.localRotation = Rotations.Euler(0, 180, 0);
        var limbs = DiggerFigure.Build(vendor.transform, FigureLook.vendor);
        var cheers = DiggerAnimator.Build(vendor, limbs);
        var bubble = Widgets.Speech(root.transform, speechSpot);

        var vanish = new GameObject("VanishPoint", root.transform);
        vanish.transform.localPosition = new Vector3(-0.45f, 1.1f, -0.28f);
        var spot = new GameObject("SellingPoint", root.transform);
        spot.transform.localPosition = sellingSpot;
        LoaderTemplates.CartStop(root.transform);
        root.Add(new BoxCollider
        {
            isTrigger = true,
            center = sellingSpot + new Vector3(-counterReach / 2, zoneSize.Y / 2, 0),
            size = zoneSize + new Vector3(counterReach, 0, 0),
        });
        var (priceCanvas, price) = CoinPrice(root.transform);
        return root.Add(new VendorStall
        {
            nuggetsPerSecond = 30,
            vanishPoint = vanish.transform,
            onboardingPoint = spot.transform,
            speechBubble = bubble,
            vendorMan = cheers,
            infoCanvas2 = priceCanvas,
            infoPrice = price,
        });
    }

    // The price written over the sign's coin; a stall that buys every plot's balls leaves it blank.
    private static (Canvas, Label) CoinPrice(Transform parent)
    {
        const float perMetre = 400;
        var holder = new GameObject("Price", parent, ui: true);
        holder.transform.localPosition = Structures.stallCoinFace;
        holder.rectTransform.sizeDelta = new Vector2(0.34f * perMetre);
        var canvas = holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = perMetre });
        var label = Ui.Text("", 80, null, new Vector2(0.34f * perMetre));
        label.rectTransform.SetParent(holder.transform, false);
        label.rectTransform.Stretch();
        return (canvas, label);
    }
}
