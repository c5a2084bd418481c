using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_view_and_projection_set_by_hand_drive_projection_culling_eye_and_winding_until_reset()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var cam = new GameObject("camera").Add(new Camera());
        cam.transform.position = new Vector3(0, 2, -5);
        var ahead = new Vector3(0.5f, 2, 0);
        var natural = cam.WorldToScreenPoint(ahead);
        Assert.False(cam.mirrored);
        Assert.Equal(cam.transform.position, cam.eyePosition);

        // The view through the floor y = 0: the eye stands below it and sees every point where its reflection was.
        var floor = Matrix4x4.CreateReflection(new Plane(Vector3.UnitY, 0));
        cam.viewMatrix = floor * cam.transform.worldToLocalMatrix;
        Assert.True(cam.mirrored);
        Assert.True(Vector3.Distance(new Vector3(0, -2, -5), cam.eyePosition) < 1e-4f);
        var mirroredAt = cam.WorldToScreenPoint(new Vector3(0.5f, -2, 0));
        Assert.True(Vector3.Distance(natural, mirroredAt) < 1e-2f, $"{natural} against {mirroredAt}");
        Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitY, cam.facing), -Vector3.UnitY) < 1e-5f);

        // Culling follows the view: a box below the floor is in sight, the same box above it is not.
        Span<Plane> planes = stackalloc Plane[6];
        cam.GetFrustumPlanes(planes);
        Assert.True(Camera.TestPlanesAABB(planes, new Bounds(new Vector3(0, -2, 0), Vector3.One)));
        Assert.False(Camera.TestPlanesAABB(planes, new Bounds(new Vector3(0, 20, 0), Vector3.One)));

        // A projection set by hand is used as it stands, whatever the field of view.
        var wide = cam.projectionMatrix;
        cam.fieldOfView = 20;
        Assert.NotEqual(wide, cam.projectionMatrix);
        cam.projectionMatrix = wide;
        cam.fieldOfView = 90;
        Assert.Equal(wide, cam.projectionMatrix);

        cam.ResetViewMatrix();
        cam.ResetProjectionMatrix();
        cam.fieldOfView = 60;
        Assert.False(cam.mirrored);
        Assert.True(Vector3.Distance(natural, cam.WorldToScreenPoint(ahead)) < 1e-2f);
        cam.transform.position = new Vector3(0, 3, -5);
        Assert.Equal(cam.transform.worldToLocalMatrix, cam.viewMatrix);
        Assert.Equal(cam.transform.position, cam.eyePosition);
    }
}
