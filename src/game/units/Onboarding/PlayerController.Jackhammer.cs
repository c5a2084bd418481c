using Paydirt.Platform;

namespace Paydirt.Game;

// The guide to the jackhammer vendor, started when the first block-layer guide closes.
public sealed partial class PlayerController
{
    public void StartGuideJackhammerDestination()
    {
        var first = Level.firstTile;
        if (!GameABTest.Jackhammer || (first.ownGemJackhammer && first.ownGoldJackhammer))
            return;
        canGuideJackhammerVendor = true;
        GuideJackhammerDestination();
    }

    public void GuideJackhammerDestination()
    {
        var level = World.level;
        var sets = level.travelingSets;
        if (sets.Length == 0)
            return;
        var set = sets[Level.firstTile.sequence % sets.Length];
        SetDestination(Level.firstTile.hole, set.JackhammerVendorFocusPoint(), false);
    }

    /// <summary>The player reached the vendor's advert spot.</summary>
    public void StopGuideJackhammerDestination()
    {
        canGuideJackhammerVendor = false;
        if (hasDestination)
            ClearGuide();
    }
}
