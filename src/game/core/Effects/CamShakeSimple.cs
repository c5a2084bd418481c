using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A short screen shake: the main camera jitters for a tenth of a second and comes back to rest.</summary>
public sealed class CamShakeSimple : Behaviour
{
    public const float shakeStrength = 0.1f;
    public const float shakeEvery = 0.01f;
    public const float shakeTime = 0.1f;
    public const float jitter = 0.01f;

    public Camera? mainCamera;
    public System.Numerics.Vector3 originalCameraPosition;
    public float shakeAmt;
    private bool shaking;

    public void StartShake()
    {
        if (mainCamera == null)
            return;
        // The camera rides in the follow camera's mover, so its place at rest is taken when the shake starts.
        if (!shaking)
            originalCameraPosition = mainCamera.transform.localPosition;
        shaking = true;
        shakeAmt = shakeStrength;
        CancelInvoke();
        InvokeRepeating(CameraShake, 0, shakeEvery);
        Invoke(StopShaking, shakeTime);
    }

    private void CameraShake()
    {
        if (shakeAmt <= 0 || mainCamera == null)
            return;
        var random = gameObject.run.cosmeticRandom;
        var cam = mainCamera.transform;
        cam.localPosition += new System.Numerics.Vector3(random.Range(-jitter, jitter), random.Range(-jitter, jitter), 0);
    }

    private void StopShaking()
    {
        CancelInvoke(CameraShake);
        shaking = false;
        if (mainCamera != null)
            mainCamera.transform.localPosition = originalCameraPosition;
    }
}
