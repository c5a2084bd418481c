using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The world-space vendor window of a shop.</summary>
public sealed class VendorWindow : Behaviour
{
    public int refreshes;

    public void Enable(bool firstCall) => refreshes++;

    public void Align(Vector3 forward) { }
}
