using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Marks a worker that a scene places ready to work: it is unlocked when it first starts.</summary>
public sealed class AIUnitAwake : Behaviour
{
    public bool workOnMonument;

    protected override void Start() => GetComponent<AIUnit>()?.Unlock();
}
