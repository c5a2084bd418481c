using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Passes the enter and leave events of its own trigger volume on to a receiver elsewhere.</summary>
public sealed class TriggerForwarder : Behaviour
{
    public required TriggerReceiver receiver;

    protected override void OnTriggerEnter(Collider other) => receiver.Trigger(other);

    protected override void OnTriggerExit(Collider other) => receiver.TriggerExit(other);
}
