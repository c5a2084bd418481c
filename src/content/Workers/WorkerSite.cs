using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What a plot gives its workers: the two points of the pit's way in and out, four workers with their routes, and their shop.</summary>
public static class WorkerSite
{
    public static void Build(GameObject content, MapTile tile, DigHoleWithWorkers hole)
    {
        var pit = new GameObject("PitAccess", content.transform);
        pit.transform.localPosition = WorkerRoutes.pitAccess;
        var top = new GameObject("TopAccess", content.transform);
        top.transform.localPosition = WorkerRoutes.topAccess;
        hole.accessPoints = [pit.transform, top.transform];

        var routes = new GameObject("WorkerRoutes", content.transform);
        var workers = new List<AIUnit>();
        for (var i = 0; i < WorkerRoutes.workers; i++)
            workers.Add(WorkerTemplate.Build(content.transform, routes.transform, pit.transform, top.transform, tile.vendorStallWayPoint, i));
        hole.aiWays = [.. workers.SelectMany(WorkerTemplate.Ways)];

        TravelingShops.Points(tile);
        var shop = WorkerShop.Build(content.transform, tile, workers);
        shop.parent = tile;
        tile.unitShop = shop;
        tile.petShop = PetShop.Build(content.transform, tile);
    }
}
