using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// One plot of the row: a raised grassy island over the meadow with its pit, ladder, elevator, stall corner,
/// trees and path, the pad that buys it and the bridge that joins it to the plot before.
/// </summary>
public static class MapTileTemplate
{
    private const float padX = -12.5f;
    private const float walkwayZ = 4f;
    private const float bridgeStart = -11.5f;
    private const float bridgeEnd = -8.5f;
    private const float wakeDepth = 16f;
    private const float shopCrossingInset = 1.4f;

    private static readonly Vector3 stallCorner = new(-6f, 0, 5.7f);
    private static readonly Vector3 scooterPark = new(-6f, 0, -1.5f);
    // Behind the minecart corner's loader, where the walkway passes it.
    private static readonly Vector3 ballPriceSpot = new(-2.4f, 0, 6.9f);
    // Between the travelling vendor's and the jackhammer vendor's corners, behind the walkway.
    private static readonly Vector3 goldCartSpot = new(3.2f, 0, 6.4f);
    private static readonly Vector3 gemCartSpot = new(4.4f, 0, 6.6f);
    private static readonly Material padLook = new() { name = "pad", color = Palette.emerald, gloss = 0.3f };
    private static readonly Material bridgeLook = new() { name = "bridge", color = Color.white, gloss = 0.15f };

    public static readonly Template<MapTile> tile = new("MapTile", Build);

    private static MapTile Build(Transform? parent)
    {
        var root = new GameObject("Tile", parent);
        var content = new GameObject("Content", root.transform);
        var runTime = new GameObject("RunTimeObjects", content.transform);
        var hole = HoleTemplate.Build(content.transform, runTime.transform, out var board);
        var (trees, tufts) = PlotScenery.Build(content.transform);

        var vendorCorner = new GameObject("VendorContainer", content.transform);
        vendorCorner.transform.localPosition = stallCorner;
        var sellPoint = new GameObject("VendorStallPoint", content.transform);
        var sellWay = new GameObject("VendorStallWayPoint", content.transform);
        var cartStop = new GameObject("CartDeliverPoint", content.transform);
        cartStop.transform.localPosition = stallCorner + new Vector3(0, 0, MinecartTemplates.trackZ);

        var tile = root.Add(new MapTile
        {
            digHole = hole,
            runTimeObjects = runTime.transform,
            vendorContainer = vendorCorner.transform,
            vendorStallPoint = sellPoint.transform,
            vendorStallWayPoint = sellWay.transform,
            vendorStallTemplate = StallTemplate.stall,
            shovelerStallTemplate = LoaderTemplates.shovelerStall,
            minecartZoneTemplate = MinecartTemplates.zone,
            cartDeliverPoint = cartStop.transform,
            portalTemplate = LoaderTemplates.portal,
            monumentCompletedPopup = MonumentPopups.completed,
            content = content,
            purchaseable = Pad(root),
            bridge = BridgeToPrevious(root),
            trees = trees,
            grassTufts = tufts,
            surfaces = [hole.pit],
            SurfaceNeutralColor = MineLook.grass.color,
            layerWalls = [],
        });
        // The hole writes each unlock's depth into its row; the tile words it.
        tile.depthFirstTMP = tile.depthTMP = board.heading;
        (tile.tenUnlocksTMP, tile.hundredUnlocksTMP, tile.ThousandUnlocksTMP) = (board.rows[0].value, board.rows[1].value, board.rows[2].value);
        var (priceSign, price, ball) = SignTemplates.BallPrice(content.transform, ballPriceSpot);
        tile.infoSign = priceSign;
        tile.infoPrice = price;
        tile.colorables.Add(ball);
        (tile.goldJackhammerCar, tile.goldJackhammer) = BlockLayerModels.Cart(content.transform, goldCartSpot, BlockLayerType.Gold);
        (tile.gemJackhammerCar, tile.gemJackhammer) = BlockLayerModels.Cart(content.transform, gemCartSpot, BlockLayerType.Gem);
        WorkerSite.Build(content, tile, (DigHoleWithWorkers)hole);
        tile.monument = MonumentTemplate.Build(content.transform, tile);
        tile.scooter = BoosterModels.scooter.Instantiate(content.transform);
        tile.scooter.transform.localPosition = scooterPark;
        WakeTrigger(content, tile, bridgeEnd + 0.5f, 90);
        WakeTrigger(content, tile, HoleTemplate.Profile().rightBorder - 0.5f, -90);
        ShopCrossing(content, HoleTemplate.Profile().rightBorder - shopCrossingInset);
        return tile;
    }

    // Inside the wake line on the plot's far side: walking on towards the next plot sends the idle shop set ahead
    // of the player; coming back from it, once this plot has woken, sends the set on to the plot before.
    private static void ShopCrossing(GameObject content, float x)
    {
        var go = new GameObject("ShopCrossing", content.transform);
        go.transform.localPosition = new Vector3(x, 1, 5);
        go.transform.localRotation = Rotations.Euler(0, 90, 0);
        go.Add(new BoxCollider { isTrigger = true, size = new Vector3(wakeDepth, 2, 0.6f) });
        go.Add(new TeleportShopsTrigger());
    }

    private static Purchasable Pad(GameObject root)
    {
        var go = new GameObject("Pad", root.transform);
        go.transform.localPosition = new Vector3(padX, 0, walkwayZ);
        // A raised rim of darker stone round a bright inlay, so that the pad reads as a place to step on.
        var disc = MeshBuilder.Cylinder(0.9f, 0.1f, 28, Color.Lerp(Palette.emerald, Color.black, 0.3f), 0.03f).Transform(Place.At(0, 0.05f, 0));
        disc.Add(MeshBuilder.Cylinder(0.72f, 0.04f, 28, Color.white, 0.015f), Place.At(0, 0.11f, 0));
        go.Add(new MeshRenderer { mesh = disc.ToMesh("pad"), material = padLook });
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.6f, 1.2f, 1.6f) });

        // Over the pad, what the plot costs; while an earlier plot's minecart is still to buy, what it waits for.
        var (sign, canvas) = ShopSite.Sign(go.transform, 1.4f, new Vector2(480, 200));
        var price = Ui.Text("0", Sizes.titleText, null, new Vector2(300, 96));
        var priceRow = ShopSite.SignRow(sign, Ui.Icon(Icons.coin, 96), price);
        var lockText = Ui.Text("", Sizes.bodyText, null, new Vector2(320, 96));
        var lockRow = ShopSite.SignRow(sign, Ui.Icon(Icons.locked, 96), lockText);
        lockRow.gameObject.SetActive(false);
        return go.Add(new Purchasable
        {
            trigger = trigger,
            canvas = canvas,
            price = price,
            priceContainer = priceRow.gameObject,
            lockContainer = lockRow.gameObject,
            lockDescription = lockText,
        });
    }

    // Planks over the gap to the plot before, laid when the plot is bought.
    private static Bridge BridgeToPrevious(GameObject root)
    {
        var go = new GameObject("Bridge", root.transform);
        var planks = new MeshBuilder();
        var length = bridgeEnd - bridgeStart;
        const int count = 11;
        for (var i = 0; i < count; i++)
        {
            var x = bridgeStart + (i + 0.5f) * length / count;
            var colour = i % 2 == 0 ? Palette.wood : Palette.woodLight;
            planks.Add(MeshBuilder.Box(new Vector3(length / count - 0.03f, 0.1f, 1.6f), colour, 0.02f, 1), Place.At(x, -0.05f, walkwayZ));
        }
        foreach (var z in new[] { walkwayZ - 0.85f, walkwayZ + 0.85f })
            planks.Add(MeshBuilder.Box(new Vector3(length, 0.08f, 0.1f), Palette.woodDark, 0.02f, 1), Place.At((bridgeStart + bridgeEnd) / 2, 0.3f, z));
        go.Add(new MeshRenderer { mesh = planks.ToMesh("bridge"), material = bridgeLook });
        go.layer = World.layerGround;
        var floor = go.Add(new BoxCollider
        {
            center = new Vector3((bridgeStart + bridgeEnd) / 2, -0.05f, walkwayZ),
            size = new Vector3(length + 0.2f, 0.1f, 1.6f),
        });
        var bridge = go.Add(new Bridge { collider = floor });
        go.SetActive(false);
        return bridge;
    }

    private static void WakeTrigger(GameObject content, MapTile tile, float x, float turn)
    {
        var go = new GameObject("WakeTrigger", content.transform);
        go.transform.localPosition = new Vector3(x, 1, 5);
        go.transform.localRotation = Rotations.Euler(0, turn, 0);
        go.Add(new BoxCollider { isTrigger = true, size = new Vector3(wakeDepth, 2, 0.6f) });
        go.Add(new AwakeTrigger { tile = tile });
    }
}
