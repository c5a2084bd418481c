namespace Paydirt.Platform;

/// <summary>A shape that takes part in contacts, triggers and queries.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}

/// <summary>A contact reported to both sides.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
}
