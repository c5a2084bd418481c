using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Shakes the main camera about its resting place for a moment.</summary>
public sealed class CamShakeSimple : Behaviour
{
    public const float shakeTime = 0.25f;

    public Camera? mainCamera;
    public Vector3 originalCameraPosition;
    public float shakeAmt = 0.05f;
    private float left;

    public void Shake()
    {
        if (mainCamera == null)
            return;
        if (left <= 0)
            originalCameraPosition = mainCamera.transform.localPosition;
        left = shakeTime;
    }

    protected override void LateUpdate()
    {
        if (left <= 0 || mainCamera == null)
            return;
        left -= Time.deltaTime;
        var cam = mainCamera.transform;
        cam.localPosition = left > 0
            ? originalCameraPosition + gameObject.run.cosmeticRandom.insideUnitSphere * shakeAmt
            : originalCameraPosition;
    }
}
