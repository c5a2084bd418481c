namespace Paydirt.Game;

/// <summary>The popup that asks for a rating.</summary>
public sealed class RateAppPopup : PopupWindow
{
    public bool rewardOnly;

    public void Initialize(bool onlyReward) => rewardOnly = onlyReward;
}
