using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One of the two sets of shops and vendors that travel along the row.</summary>
public sealed class TravelingSet : Behaviour
{
    public bool sneakyShown;

    public void Initialize(MapTile tile, UnlockableItemInfo merchant, bool sneaky) { }

    public void Teleport(MapTile tile, UnlockableItemInfo merchant, bool sneaky) { }

    public void EnableJackhammer() { }

    public void EnableSneakyVendor() => sneakyShown = true;

    public void PopSneakyVendor() => sneakyShown = true;

    public void HideSneakyVendor() => sneakyShown = false;

    /// <summary>True when this set had the tile's hole upgrades to unlock.</summary>
    public bool UnlockHoleUpgrades(MapTile tile) => false;

    public void UnlockMinecartUpgrades(MapTile tile) { }

    public void MonumentCompleted() { }

    public System.Numerics.Vector3[] SneakyVendorPoints(bool belowGround) => [];
}
