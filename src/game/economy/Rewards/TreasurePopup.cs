using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The treasure dug up in the pit: its coins, or three times as many for a video. It pays once.</summary>
public sealed partial class TreasurePopup : PopupWindow
{
    public const int uiLayer = 5;

    public Label? descrip;
    public int videoBoost = 3;
    public Label? normalReward;
    public Label? bigReward;
    public VideoRewardButton? videoReward;
    public Transform? modelContainer;
    public Rotor? rotor;
    public Label? subtitle;
    public float reward;

    public bool paid { get; private set; }

    public void Initialize(string descr, float rwd, Template<Treasure>? model, bool rotate)
    {
        reward = rwd;
        if (descrip != null)
            descrip.text = Describe(descr);
        if (normalReward != null)
            normalReward.text = string.Format(CultureInfo.InvariantCulture, "<sprite=0> {0}", rwd);
        if (bigReward != null)
            bigReward.text = string.Format(CultureInfo.InvariantCulture, "<sprite=0> {0}", videoBoost * rwd);
        if (subtitle != null)
            subtitle.margins = new Vector4(0, 40, 0, -40);
        videoReward?.Initialize(VideoReward);
        if (model != null && modelContainer != null)
        {
            var copy = model.Instantiate(modelContainer);
            copy.transform.localPosition = Vector3.Zero;
            SetLayer(copy.gameObject, uiLayer);
            // A holder that fits its model shows every treasure whole on the stage, tall or wide.
            modelContainer.gameObject.GetComponent<UiModel>()?.Show(copy.transform);
        }
        if (rotor != null)
            rotor.enabled = rotate;
        Show(false);
        if (GameABTest.useAuction)
            SetAuctionUI();
    }

    /// <summary>The treasure's English name, or its translation; "ATM" reads the same in every language.</summary>
    public static string Describe(string descr)
    {
        var english = LocalizationManager.Instance is not { } lm || lm.Language == LocalizationLanguageEnum.English;
        return english || descr == "ATM" ? descr : LocalizationManager.GetLocalizedValue(descr.ToLowerInvariant());
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        for (var i = 0; i < go.transform.childCount; i++)
            SetLayer(go.transform.GetChild(i).gameObject, layer);
    }

    public void NormalReward() => Pay(reward);

    /// <summary>A video that did not reward still pays the normal amount.</summary>
    public void VideoReward(bool success) => Pay(success ? reward * videoBoost : reward);

    private void Pay(float coins)
    {
        if (paid || closing)
            return;
        paid = true;
        World.level.GetRewardCoins(coins, true);
        World.level.playerTile?.ResetTreasure();
        Hide();
    }
}
