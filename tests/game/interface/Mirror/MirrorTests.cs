/*
 * Tests the mirror's reflection maths, the texture and camera it owns, and what it does around a
 * pause. Floor builds a level mirror and MainCamera a camera that looks down at the origin; the
 * tests call both inside an entered run. Once a frame has run, the mirror holds a reflection
 * camera in reflectionCameras under the camera it mirrors.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Mirror;

public sealed class MirrorTests
{
    private static Plavisk.Mirror Floor(Vector3 at, string name = "mirror")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        // Two opposite corners are enough for the bounds, a flat square of 4 by 4.
        var mesh = new Mesh { vertices = [new(-2, 0, -2), new(2, 0, 2)] };
        mesh.RecalculateBounds();
        // Each floor gets a material of its own, so a texture set by one mirror does not show on
        // another.
        go.Add(new MeshRenderer { mesh = mesh, material = new Material { screenMapped = true } });
        return go.Add(new Plavisk.Mirror());
    }

    private static Camera MainCamera()
    {
        var cam = new GameObject("camera").Add(new Camera { isMain = true });
        cam.transform.position = new Vector3(0, 3, -6);
        cam.transform.LookAt(Vector3.Zero);
        return cam;
    }

    [Fact]
    public void The_reflection_mirrors_points_in_the_plane_and_clips_at_it()
    {
        // The plane has its normal along Y and distance -1, which is the level y = 1. A point at y
        // = 3 lies 2 above it and lands 2 below, at -1.
        var plane = new Vector4(0, 1, 0, -1);
        var reflect = Plavisk.Mirror.CalculateReflectionMatrix(plane);
        Assert.Equal(new Vector3(2, -1, 3), Vector3.Transform(new Vector3(2, 3, 3), reflect));

        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var cam = MainCamera();
        var mirror = Floor(new Vector3(0, 1, 0));
        host.Frame();

        Assert.True(mirror.TryGetReflection(cam, out var view, out var projection));
        // The clip plane lies m_ClipPlaneOffset above the mirror's surface at y = 1. A point on it
        // must come out at depth -1, the near end of this projection's range.
        var onPlane = new Vector3(0.5f, 1 + mirror.m_ClipPlaneOffset, 0.5f);
        var clip = Vector4.Transform(new Vector4(onPlane, 1), view * projection);
        Assert.Equal(-1, clip.Z / clip.W, 3);
        var reflection = mirror.reflectionCameras[cam];
        // The camera stands at height 3, so mirroring it in the raised plane gives -1 plus twice
        // the offset.
        var mirrored = 2 * (1 + mirror.m_ClipPlaneOffset) - 3;
        Assert.Equal(mirrored, reflection.transform.position.Y, 4);
        // The shift binds before the &, so this checks that the reflection camera leaves out layer
        // 4.
        Assert.Equal(0, reflection.cullingMask & 1 << 4);
        Assert.Equal(cam.fieldOfView, reflection.fieldOfView);
    }

    [Fact]
    public void Each_mirror_gets_its_own_texture_and_camera_and_reflections_never_set_off_mirrors()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var cam = MainCamera();
        var a = Floor(new Vector3(-1, 0, 0), "a");
        var b = Floor(new Vector3(1, 0, 0), "b");
        // Several frames run so that a camera added on each frame, or for another mirror's
        // reflection, would show up in the counts below.
        host.Frame(3);

        Assert.Single(a.reflectionCameras);
        Assert.Single(b.reflectionCameras);
        Assert.NotSame(a.reflectionTexture, b.reflectionTexture);
        Assert.Equal((256, 256), (a.reflectionTexture!.width, a.reflectionTexture.height));
        Assert.StartsWith("__MirrorReflection", a.reflectionTexture.name);
        Assert.Same(a.reflectionTexture, a.reflectionCameras[cam].targetTexture);
        var glass = a.GetComponent<MeshRenderer>()!.material!;
        Assert.Same(a.reflectionTexture, glass.renderTexture);

        var first = a.reflectionTexture;
        // A new size setting replaces the texture and releases the old one, although 200 again
        // gives a texture 256 wide.
        a.m_TextureSize = 200;
        host.Frame();
        Assert.True(first.released);
        Assert.Equal(256, a.reflectionTexture.width);

        a.enabled = false;
        host.Frame();
        Assert.Null(a.reflectionTexture);
        Assert.Null(glass.renderTexture);
        Assert.Empty(a.reflectionCameras);
        // The main camera and the reflection camera of b remain; the one of a has left the run.
        Assert.Equal(2, host.run.cameras.Count);
    }

    [Fact]
    public void After_a_pause_the_mirror_waits_three_frames_before_it_renders_again()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var cam = MainCamera();
        var mirror = Floor(Vector3.Zero);
        // The reflection camera exists only after a first frame.
        host.Frame();
        var reflection = mirror.reflectionCameras[cam];

        host.run.SetPaused(true);
        host.Frame();
        Assert.False(reflection.enabled);
        host.run.SetPaused(false);
        // The mirror stays off for three full frames after the pause and comes back on the fourth.
        host.Frame(3);
        Assert.False(reflection.enabled);
        host.Frame();
        Assert.True(reflection.enabled);
    }
}
