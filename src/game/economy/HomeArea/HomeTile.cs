using System.Numerics;

namespace Paydirt.Game;

/// <summary>The home area left of the first plot.</summary>
public sealed partial class HomeTile : UnlockableTile
{
    public bool playerInside;
    public bool vendorActive;
    public bool vendorShown;

    public DigHole? hole;

    public Vector3[] VendorPoints(bool belowGround) => [];

    public void Initialize() { }

    public void Play() { }

    public void TileUnlocked(int tileCount) { }

    public void ShowVendor(bool show) => vendorShown = show;

    public void PopVendor() => vendorShown = true;

    public Vector3 PadPosition => purchaseable != null ? purchaseable.transform.position : transform.position;

    public new void SaveToFile(SaveWriter file) { }

    public void LoadFromFile(SaveReader file) { }
}
