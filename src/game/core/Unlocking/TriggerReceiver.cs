using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Hears when a body enters or leaves a trigger volume on another object, through its forwarder.</summary>
public abstract class TriggerReceiver : Behaviour
{
    public virtual void Trigger(Collider other) { }

    public virtual void TriggerExit(Collider other) { }
}
