using Paydirt.Platform;

namespace Paydirt.Game;

// The block-layer guides: each is offered once, in order, and waits in the player's queue until it can be seen.
public sealed partial class MainUI
{
    public const string blockLayerTutorial1 = "BlockLayerTutorial1";
    public const string blockLayerTutorial2 = "BlockLayerTutorial2";
    public const string blockLayerTutorial3 = "BlockLayerTutorial3";

    /// <summary>The guides' popup; the one template serves every guide.</summary>
    public Template<PopupWindow>? blockLayerTutorialTemplate;

    /// <summary>Queues guide 1, 2 or 3 unless it, or a later one, was already offered, and marks it now; other guides always come.</summary>
    public void OpenBlockLayerTutorialPopup(int pGuide, BlockLayerType pBlockLayerType, UnitController? pAi)
    {
        var refused = pGuide switch
        {
            1 => Prefs.GetInt(blockLayerTutorial1) == 1 || Prefs.GetInt(blockLayerTutorial2) == 1,
            2 => Prefs.GetInt(blockLayerTutorial2) == 1 || Prefs.GetInt(blockLayerTutorial3) == 1,
            3 => Prefs.GetInt(blockLayerTutorial2) == 0 || Prefs.GetInt(blockLayerTutorial3) == 1,
            _ => false,
        };
        if (refused)
            return;
        if (pGuide is >= 1 and <= 3)
            Prefs.SetInt(pGuide switch { 1 => blockLayerTutorial1, 2 => blockLayerTutorial2, _ => blockLayerTutorial3 }, 1);
        QueueBlockLayerPopup(pGuide, pBlockLayerType, pGuide switch
        {
            2 => () => World.MainManager?.blockLayerNotifManager?.ShowHoldBlockNotification1(pAi as AIUnit),
            1 => () => player?.StartGuideJackhammerDestination(),
            _ => null,
        });
    }

    /// <summary>After a jackhammer won by video: the tip for gems or for gold.</summary>
    public void OpenBlockLayerJackammerTipPopup(BlockLayerType pBlockLayerType) =>
        QueueBlockLayerPopup(pBlockLayerType == BlockLayerType.Gem ? 4 : 5, BlockLayerType.None, null);

    private void QueueBlockLayerPopup(int guide, BlockLayerType type, Action? closed)
    {
        if (blockLayerTutorialTemplate == null)
        {
            Log.Break("no block-layer tutorial popup to show guide " + guide);
            return;
        }
        player?.InjectPopup(blockLayerTutorialTemplate, go =>
        {
            var popup = go.GetComponent<BlockLayerTutorialPopup>();
            window = popup;
            popup?.Init(guide, type);
            if (popup != null && closed != null)
                popup.OnPopupClose += closed;
            EnablePetButton(false);
            player?.Freeze();
        }, true, trans);
    }
}
