using System.Numerics;

namespace Paydirt.Game;

// The level's travelling-vendor clock reaches the home's own vendor through the area.
public sealed partial class HomeTile
{
    private HomeTileSystemSneakyVendorSO? vendorSite => Array.Find(systems, s => s is HomeTileSystemSneakyVendorSO) as HomeTileSystemSneakyVendorSO;

    /// <summary>The home vendor stands by the home hole.</summary>
    public bool vendorActive => vendorSite?.Active() ?? false;

    public Vector3[] VendorPoints(bool belowGround) => vendorSite?.Focused(belowGround) ?? [];

    public void ShowVendor(bool show) => vendorSite?.Show(show);

    public void PopVendor()
    {
        vendorSite?.Show(true);
        vendorSite?.PopIn();
    }
}
