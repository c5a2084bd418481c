using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The rate-the-game popup: a coin gift first, then (unless only the gift is offered) the request to rate. Every
/// path ends in exactly one hide, and repeated taps change nothing.
/// </summary>
public sealed class RateUs : PopupWindow
{
    public const string onlyRewardKey = "RateUs_OnlyReward";

    private sealed class Statics
    {
        public bool rewardOnlyTemp;
    }

    private static Statics s => Run.Locals<Statics>();

    /// <summary>Set by the level when it queues the popup: this time it offers the gift only.</summary>
    public static bool rewardOnlyTemp
    {
        get => s.rewardOnlyTemp;
        set => s.rewardOnlyTemp = value;
    }

    /// <summary>Whether the gift-only offer may still come; true until its gift has been collected.</summary>
    public static bool OnlyReward
    {
        get => Prefs.GetInt(onlyRewardKey, 1) == 1;
        set => Prefs.SetInt(onlyRewardKey, value ? 1 : 0);
    }

    public float rewardCoinsAll = 50;
    public float rewardCoins98 = 75;
    public float rewardCoins;
    public required Label mainText;
    public required Label buttonText;
    public required Label rewardText;
    public required GameObject gift;
    public required GameObject rate;
    public VariableBoolSO useEarlyOptimization = new();
    public bool rated;
    public bool collected;
    public bool done;

    public void Initailize()
    {
        gift.SetActive(true);
        rate.SetActive(false);
        rewardCoins = useEarlyOptimization.value ? rewardCoins98 : rewardCoinsAll;
        rewardText.text = rewardCoins.ToString(CultureInfo.InvariantCulture);
        Show(false);
    }

    public void CollectGift()
    {
        if (collected || closing)
            return;
        collected = true;
        World.levelOrNull?.GetRewardCoins(rewardCoins, true);
        if (rewardOnlyTemp)
        {
            rewardOnlyTemp = false;
            Prefs.SetInt(onlyRewardKey, 0);
            Hide();
            return;
        }
        Shrink(() =>
        {
            gift.SetActive(false);
            rate.SetActive(true);
            Grow(false);
        });
    }

    public void Go()
    {
        if (closing)
            return;
        if (!rated)
        {
            World.levelOrNull?.AcceptedRateApp();
            mainText.text = LocalizationManager.GetLocalizedValue("thank you!");
            var next = LocalizationManager.GetLocalizedValue("continue");
            buttonText.text = next.Length > 0 ? char.ToUpperInvariant(next[0]) + next[1..] : next;
            rated = true;
            return;
        }
        if (done)
            return;
        done = true;
        Hide();
    }

    public void Close()
    {
        if (closing)
            return;
        World.levelOrNull?.DeclinedRateApp();
        Hide();
    }
}
