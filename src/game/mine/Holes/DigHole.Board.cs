/*
 * Fills in and updates the hole's two signs, the depth sign and the board of unlock depths.
 * PrepareBoard hides the depth sign, hands both canvases the main camera and writes the three
 * thresholds; the sign reappears when ShowLadder or a restore calls ShowDepthCanvas. The scene
 * references are nullable and checked before use, so a hole may lack parts of its board.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

// The depth sign beside the hole and the board of its three unlock depths.
public partial class DigHole
{
    public GameObject? detailsBack;
    public GameObject? detailsFront;
    public GameObject? detailsNew;
    public Transform? depthSign;
    public Canvas? depthcanvas;
    public Label? depthValue;
    public Label? depthSignValue;
    public Canvas? infoCanvas;
    public Label? gemUnlockValue;
    public Label? elevatorUnlockValue;
    public Label? portalUnlockValue;
    public Image? gemImage;
    public Image? elevatorImage;
    public Image? portalImage;
    public Label? gemUnlockTxt;
    public Label? elevatorUnlockTxt;
    public Label? portalUnlockTxt;

    private void PrepareBoard()
    {
        ShowDepthCanvas(false);
        var cam = gv.coreOrNull?.mainCamera;
        if (depthcanvas != null)
            depthcanvas.worldCamera = cam;
        if (infoCanvas != null)
            infoCanvas.worldCamera = cam;
        SetNumber(gemUnlockValue, gemsUnlockLevel);
        SetNumber(elevatorUnlockValue, elevatorUnlockLevel);
        SetNumber(portalUnlockValue, portalUnlockLevel);
    }

    private void ShowDepthCanvas(bool show)
    {
        depthcanvas?.gameObject.SetActive(show);
        depthSign?.gameObject.SetActive(show);
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label != null)
            label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Changes the look one way only: nothing here turns a marked entry back into its locked state.
    /// </summary>
    private static void MarkUnlocked(Image? image, Label? label, string key)
    {
        if (image != null)
            image.color = Color.white;
        if (label != null)
            label.text = LocalizationManager.GetLocalizedValue(key);
    }

    /// <summary>The board stands before the hole's walls while the player is inside it, behind the HUD otherwise.</summary>
    public void PlayerHoleStatusChanged(bool inside)
    {
        // Only the layer number changes, so the board stays active and keeps its text on both
        // sides of the switch.
        if (infoCanvas != null)
            infoCanvas.gameObject.layer = inside ? 1 : 5;
    }

    /// <summary>
    /// Reads the unlock flags instead of comparing depths, so a restore must have them set before
    /// it calls this.
    /// </summary>
    private void ShowReachedUnlocks()
    {
        if (gemsUnlocked)
            MarkUnlocked(gemImage, gemUnlockTxt, "gem mining");
        if (elevatorUnlocked)
            MarkUnlocked(elevatorImage, elevatorUnlockTxt, "elevator");
        if (portalUnlocked)
            MarkUnlocked(portalImage, portalUnlockTxt, "portal");
    }
}
