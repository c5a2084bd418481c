namespace Paydirt.Game;

/// <summary>A pooled effect that switches itself off, and so goes back to its pool, a while after it is handed out.</summary>
public class Volatile : PoolItem
{
    public float lifeTime = 2.5f;

    // Made once: a pooled effect is switched on again and again.
    private Action? switchOff;

    protected override void OnEnable() => Invoke(switchOff ??= SwitchOff, lifeTime);

    private void SwitchOff() => gameObject.SetActive(false);
}
