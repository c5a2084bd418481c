using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The base of the popups that greet a player back after a day away.</summary>
public abstract class WelcomeBackPopup : PopupWindow
{
    public VideoRewardButton? videoReward;

    /// <summary>Whether a reward was already taken; every button after that is ignored.</summary>
    public bool rewarded { get; private set; }

    public abstract void Initialize(int pits);

    // Only the first choice pays, however fast the buttons are tapped.
    protected bool TakeReward()
    {
        if (rewarded || closing)
            return false;
        rewarded = true;
        return true;
    }
}

/// <summary>Coins and gems for every paid tile: one of them for free, both for a video.</summary>
public sealed class WelcomeBackPopupCash : WelcomeBackPopup
{
    public int coinsPerPit = 100;
    public int gemsPerPit = 10;
    public Label? coins;
    public Label? gems;
    public int rewardCoins;
    public int rewardGems;

    public override void Initialize(int pits)
    {
        rewardCoins = coinsPerPit * pits;
        rewardGems = gemsPerPit * pits;
        if (coins != null)
            coins.text = rewardCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (gems != null)
            gems.text = rewardGems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        videoReward?.Initialize(VideoReward);
        Show(true);
    }

    public void GetCoins()
    {
        if (!TakeReward())
            return;
        World.level.GetRewardCoins(rewardCoins, true);
        Hide();
    }

    public void GetGems()
    {
        if (!TakeReward())
            return;
        World.level.GetRewardGems(rewardGems);
        Hide();
    }

    /// <summary>A video that ran to the end pays both; one that did not pays nothing, and the popup closes either way.</summary>
    public void VideoReward(bool success)
    {
        if (!TakeReward())
            return;
        if (success)
        {
            World.level.GetRewardCoins(rewardCoins, true);
            World.level.GetRewardGems(rewardGems);
        }
        Hide();
    }
}

/// <summary>Giant mode as a welcome back: the claim button comes after a moment, a video makes it last longer.</summary>
public sealed class WelcomeBackPopupGiant : WelcomeBackPopup
{
    public float delayButtonShow = 2.5f;
    public int boost = 3;
    public Transform? clamButton;

    public override void Initialize(int pits)
    {
        videoReward?.Initialize(VideoReward);
        if (clamButton != null)
            clamButton.localScale = System.Numerics.Vector3.Zero;
        Invoke(ShowClaim, delayButtonShow);
        Show(true);
    }

    public void ShowClaim() => clamButton?.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad);

    public void BasicReward()
    {
        if (!TakeReward())
            return;
        World.level.WelcomeBackReward(1);
        Hide();
    }

    public void VideoReward(bool success)
    {
        if (!TakeReward())
            return;
        World.level.WelcomeBackReward(success ? boost : 1);
        Hide();
    }
}
