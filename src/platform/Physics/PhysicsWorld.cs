namespace Paydirt.Platform;

/// <summary>The run's rigid-body world.</summary>
public sealed class PhysicsWorld(Run run) : IDisposable
{
    internal readonly Run run = run;

    internal void Step(float dt)
    {
    }

    public void Dispose()
    {
    }
}
