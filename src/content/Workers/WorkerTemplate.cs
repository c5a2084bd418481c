using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A hired hand: the digger figure in the workers' orange hat and green overalls, with its name over its head. It
/// stands hidden at the shop's door until it is hired.
/// </summary>
public static class WorkerTemplate
{
    public const float walkSpeed = 2f;
    public const float climbSpeed = 3f;
    public const int capacity = 20;

    private static readonly Vector3 overHead = new(0, 1.9f, 0);
    // Every other worker carries its name a line higher, so that the names of neighbours bunched in the pit or
    // waiting side by side stand one over the other rather than across each other.
    private static readonly Vector3 nameStep = new(0, 0.3f, 0);
    private const float unitsPerMetre = 260;
    private static readonly Color nameColour = Color.Hex("FFB347");

    /// <summary>Worker <paramref name="i"/> of a plot, with its routes under <paramref name="routes"/>.</summary>
    public static AIUnit Build(Transform parent, Transform routes, Transform pit, Transform top, Transform? sellAt, int i)
    {
        var root = Digger.Body("Worker" + (i + 1), parent, WorkerRoutes.shopDoor + new Vector3(0.5f * i - 0.75f, 0, 0));
        var parts = Digger.Dress(root, FigureLook.worker);
        var model = parts.limbs.root.parent!.gameObject;
        var gear = BlockLayerModels.Dress(parts.limbs);

        var label = new GameObject("Name", root.transform, ui: true);
        label.transform.localPosition = overHead + nameStep * (i % 2);
        label.rectTransform.sizeDelta = new Vector2(420, 90);
        var canvas = label.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = unitsPerMetre });
        var name = Ui.Text("", 56, nameColour, new Vector2(420, 90));
        name.rectTransform.SetParent(label.transform, false);
        name.rectTransform.Stretch();

        var r = routes;
        var p = WorkerRoutes.pitAccess;
        var t = WorkerRoutes.topAccess;
        var n = "Worker" + (i + 1) + " ";
        var unit = root.Add(new AIUnit
        {
            walkSpeed = walkSpeed,
            climbSpeed = climbSpeed,
            maxNuggets = capacity,
            detectorBase = parts.detector,
            detectorPosition = Digger.probe,
            detectorRadius = Digger.probeRadius,
            collector = parts.collector,
            collectPoint = parts.collectPoint,
            animator = parts.animator,
            shovel = parts.limbs.shovel.gameObject,
            shovelRenderer = parts.limbs.shovelRenderer,
            shovelLevels = ShovelModel.levels,
            basket = parts.limbs.basket.gameObject,
            keepShovelVisible = false,
            model = model,
            renderer = parts.limbs.torso.gameObject.GetComponent<MeshRenderer>(),
            canvas = canvas,
            nameInfo = name,
            enter = WorkerRoutes.Build(n + "Enter", r, pit, top, WorkerRoutes.shopDoor, new Vector3(-3f, 0, 4.4f), t, p),
            mine = WorkerRoutes.Build(n + "Mine", r, pit, top, WorkerRoutes.MineLoop(i)),
            sell = WorkerRoutes.Build(n + "Sell", r, pit, top, sellAt, p, t, WorkerRoutes.sellingPoint, t, p),
            monument = WorkerRoutes.Build(n + "Monument", r, pit, top, p, t, WorkerRoutes.monumentPoint, t, p),
            blockingWayOut = WorkerRoutes.Build(n + "Out", r, pit, top, p, t, WorkerRoutes.WaitingTurn(i), WorkerRoutes.WaitingSpot(i)),
            blockWayIn = WorkerRoutes.Build(n + "In", r, pit, top, WorkerRoutes.WaitingSpot(i), WorkerRoutes.WaitingTurn(i), t, p),
            goldArmBand = gear.goldBand,
            gemArmBand = gear.gemBand,
            goldJackhammer = gear.goldHammer,
            gemJackhammer = gear.gemHammer,
        });
        gear.goldHammer.Add(new JackhammerTrigger { aiUnit = unit, blockLayerType = BlockLayerType.Gold });
        gear.gemHammer.Add(new JackhammerTrigger { aiUnit = unit, blockLayerType = BlockLayerType.Gem });
        unit.nuggetCollector = Digger.Collector(root, unit);
        Digger.Shovel(root, unit);
        model.SetActive(false);
        canvas.gameObject.SetActive(false);
        return unit;
    }

    /// <summary>Every way of a worker, for the hole to recompute when its entrance moves.</summary>
    public static IEnumerable<Way> Ways(AIUnit u) => [u.enter, u.mine, u.sell, u.monument, u.blockingWayOut, u.blockWayIn];
}
