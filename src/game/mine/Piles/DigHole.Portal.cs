namespace Paydirt.Game;

// The portal on the hole's floor: shown once the hole is deep enough, and kept on the floor as it goes down.
public partial class DigHole
{
    public Portal? portalGate;

    private void ShowPortal()
    {
        if (portalGate == null)
            return;
        portalGate.Enable();
        // Shown in the middle of a layer's change, when the depth already counts the next layer, as the elevator is.
        portalGate.SetBottom(depth + layerThickness);
    }
}
