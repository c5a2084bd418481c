namespace Paydirt.Game;

/// <summary>A pooled effect that switches itself off, and so goes back to its pool, a while after it is handed out.</summary>
public class Volatile : PoolItem
{
    public float lifeTime = 2.5f;

    protected override void OnEnable() => Invoke(SwitchOff, lifeTime);

    private void SwitchOff() => gameObject.SetActive(false);
}
