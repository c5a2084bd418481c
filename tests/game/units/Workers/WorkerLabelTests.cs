using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units.Workers;

public sealed class WorkerLabelTests
{
    // The digger stands back from the pit, so that the worker walks its rows along the bottom edge of the view: where
    // its name is in sight, the name faces the camera, also while the body turning below it is out of sight.
    [Fact]
    public void A_workers_name_in_sight_faces_the_camera_while_its_body_is_below_the_edge_of_the_view()
    {
        using var g = new WorkerGame();
        g.OpenShop();
        g.TapBuy(0);
        g.Seconds(1);
        g.CloseShop();
        g.digger.WalkTo(2.5f, 8.6f, 8);
        var planes = new Plane[6];
        int inSight = 0, bodyOutOfSight = 0;
        var turned = new List<string>();
        for (var step = 0; step < 60 * 40; step += 5)
        {
            g.digger.Frames(5);
            g.Do(() =>
            {
                var camera = gv.core.mainCamera;
                camera.GetFrustumPlanes(planes);
                foreach (var w in g.hole(0).units.Where(u => u.gameObject.activeInHierarchy && u.canvasTr != null))
                {
                    var name = w.canvasTr!.position;
                    if (!Camera.TestPlanesAABB(planes, new Bounds(name, Vector3.Zero)))
                        continue;
                    inSight++;
                    if (!Camera.TestPlanesAABB(planes, w.renderer!.worldBounds))
                        bodyOutOfSight++;
                    var up = Vector3.Transform(Vector3.UnitY, w.canvasTr.rotation);
                    var cameraUp = Vector3.Transform(Vector3.UnitY, camera.transform.rotation);
                    if (Vector3.Dot(up, cameraUp) < 0.99f)
                        turned.Add($"{step / 60f:F1}s at {w.transform.position}");
                }
            });
        }

        Assert.True(bodyOutOfSight > 0, $"the worker's body never left the view while its name was in it ({inSight} sightings)");
        Assert.True(turned.Count == 0, "turned away: " + string.Join(", ", turned.Take(5)));
        Assert.Empty(g.digger.faults);
    }
}
