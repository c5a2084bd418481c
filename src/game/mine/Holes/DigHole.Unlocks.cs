/*
 * Turns the dug depth into unlocks, their popups and the HUD progress bar. CheckForUnlocks
 * compares dugDepth with the three thresholds, queues a popup for what was reached and switches
 * the elevator or portal on. The elevatorEnabled and portalEnabled flags keep those two from
 * unlocking again. Enabling the elevator may also retire the ladder, at once or after it has
 * vanished.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    public Template<PopupWindow>? gemsUnlockedPopup;
    public Template<PopupWindow>? elevatorUnlockedPopup;
    public Template<PopupWindow>? portalUnlockedPopup;
    public Sprite? gemIcon;
    public Sprite? elevatorIcon;
    public Sprite? portalIcon;

    /// <summary>Gems, the elevator and the portal, each once, at their depths.</summary>
    public virtual void CheckForUnlocks()
    {
        var d = dugDepth;
        // Gems have no enabled flag, so the exact match is what limits this to one depth: a second
        // call at the same depth would queue the popup again, and a jump past it would skip it.
        // The elevator and portal use >= with a flag, so they still unlock after a jump.
        if (d == gemsUnlockLevel)
        {
            MarkUnlocked(gemImage, gemUnlockTxt, "gem mining");
            QueueUnlockPopup(gemsUnlockedPopup, gemsUnlockLevel);
            detailsNew?.SetActive(true);
        }
        if (d >= elevatorUnlockLevel && !elevatorEnabled)
        {
            MarkUnlocked(elevatorImage, elevatorUnlockTxt, "elevator");
            QueueUnlockPopup(elevatorUnlockedPopup, elevatorUnlockLevel);
            Core.ElevatorUnlockEvent(Level.tileCount - 1, World.level.earnedCoins, World.playerLevel, World.level.earnedGems, sequence + 1);
            EnableElevator();
        }
        if (d >= portalUnlockLevel && !portalEnabled)
        {
            MarkUnlocked(portalImage, portalUnlockTxt, "portal");
            QueueUnlockPopup(portalUnlockedPopup, portalUnlockLevel);
            Core.PortalUnlockEvent(Level.tileCount - 1, World.level.earnedCoins, World.playerLevel, World.level.earnedGems, sequence + 1);
            EnablePortal();
        }
        if (World.level.playerTile == InitializeMapTile)
            ResetProgressBar();
    }

    private void QueueUnlockPopup(Template<PopupWindow>? popup, int threshold)
    {
        if (popup == null)
            return;
        // Tile number and threshold are fixed now because the callback may run later, when the
        // hole is already deeper. Tiles are shown counting from 1, so sequence 0 reads as hole 1.
        var tile = sequence + 1;
        World.level.player.AddPopup(popup, false, go =>
        {
            go.GetComponentInChildren<HolePopup>()?.FillUnlock(tile, threshold);
            go.GetComponent<UnlockedItemPopup>()?.Initialize(tile, threshold);
        });
    }

    /// <summary>
    /// Shows the hole's way towards its next unlock in the HUD, or switches the bar off past the last. While a window
    /// or popup holds the screen the bar stays away, or it would cover the window's title; the release brings it back.
    /// </summary>
    public void ResetProgressBar()
    {
        var ui = MainUI.current;
        if (ui == null || World.levelOrNull?.player is { frozen: true })
            return;
        if (dugDepth >= portalUnlockLevel)
        {
            ui.DisableProgressBar();
            return;
        }
        var next = NextThreshold();
        // A threshold that is neither the gem nor the elevator level gets the portal icon.
        var icon = next == gemsUnlockLevel ? gemIcon : next == elevatorUnlockLevel ? elevatorIcon : portalIcon;
        var title = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            LocalizationManager.GetLocalizedValue("hole {0}"), sequence + 1);
        // The cast keeps the fill a fraction: 40 layers towards 100 gives 0.4, where whole
        // division would give 0.
        ui.ResetProgressBar(title, icon, mapData.progressBackColor, mapData.progressFillColor, dugDepth / (float)next, dugDepth, next);
    }

    /// <summary>Switches the elevator on; answers whether the ladder is being taken away for it.</summary>
    public virtual bool EnableElevator()
    {
        // The elevator is on from here whatever is returned; false only means that the ladder is
        // not being removed by this call.
        elevator.Enable();
        elevatorEnabled = true;
        if (!useLadderRemover.value || !ladderActive)
            return false;
        // A loading or sleeping hole drops the ladder at once, without the vanishing step.
        // Relocate comes first because it takes the ladder's x, which must be read before the
        // ladder is destroyed.
        if (loading || sleeping)
        {
            elevator.Relocate(ladder.positionX);
            RemoveLadder();
            return true;
        }
        var player = World.level.player;
        if (player.portTransition || !CanRemoveElevator())
            return false;
        elevator.Relocate(ladder.positionX);
        // ladderActive stays true until Vanish runs RemoveLadder.
        ladder.Vanish(RemoveLadder);
        return true;
    }

    public virtual void EnablePortal()
    {
        // This flag is what stops CheckForUnlocks from unlocking the portal a second time.
        portalEnabled = true;
        ShowPortal();
    }

    private void RemoveLadder()
    {
        // The references are cleared along with the objects so that nothing reaches for a
        // destroyed ladder, and the cleared ladderActive makes later EnableElevator calls return
        // early.
        ladder.Destroy();
        ladderData = null;
        if (ladderFilter != null)
            GameObject.Destroy(ladderFilter.gameObject);
        ladderFilter = null;
        ladderActive = false;
    }
}
