using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Where on a tile the travelling shops stand when their set is there.</summary>
public sealed class TravelPoints : Behaviour
{
    public required Transform upgradeShopPoint;
    public required Transform merchantPoint;
    public required Transform sneakyVendorPoint;
}
