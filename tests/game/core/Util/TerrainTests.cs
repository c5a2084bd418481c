/*
 * Builds the ground mesh for a camera at two tilts and checks that it is flat, lies ahead of the
 * camera, reaches farther at the top of the view and faces up. Half the field of view is 20
 * degrees: at a tilt of 45 the top edge still looks 25 degrees down, while at 5 it looks 15
 * degrees above the horizon.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Core.Util;

public class TerrainTests
{
    [Theory]
    [InlineData(45f, false)]
    [InlineData(5f, true)]
    public void The_ground_quad_fills_the_view_on_the_plane_and_runs_out_past_the_horizon(float tilt, bool horizon)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var camera = new GameObject("Camera").Add(new Camera { fieldOfView = 40 });
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.rotation = Rotations.Euler(tilt, 0, 0);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(3, -2, 0);
        var shown = ground.Add(new MeshRenderer());

        var mesh = ground.Add(new Terrain()).Build(camera);

        var v = mesh.vertices;
        var t = mesh.triangles;
        Assert.Same(mesh, shown.mesh);
        // Vertices are in the ground's own space: the object stands at height -2, yet their Y is
        // 0.
        Assert.All(v, p => Assert.Equal(0, p.Y, 3));
        Assert.All(v, p => Assert.True(p.Z > -10 + 2 - 1e-3f, $"{p} lies behind the camera"));
        // The top of the screen reaches farther than the bottom, and to the horizon when it looks over it.
        Assert.True(v[1].Z > v[0].Z && v[2].Z > v[3].Z);
        Assert.Equal(horizon, v[1].Z > Terrain.horizonDistance / 2);
        // Indices come in threes; a cross product pointing up proves the winding order, which a
        // flat shape alone would not reveal.
        for (var i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0, "every triangle faces up");
    }
}
