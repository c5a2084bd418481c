using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A shower of coins: one is sent each frame; each pops out of the sale just before its own short wait is over and
/// then flies to the target.
/// </summary>
public sealed class FlyCoins : Behaviour
{
    public const int mostCoins = 8;
    public const float shortestDelay = 0.15f;
    public const float longestDelay = 0.8f;
    public const float flightTime = 0.7f;
    /// <summary>How long a coin takes to pop out; no longer than the shortest wait, so it is whole before it flies.</summary>
    public const float popTime = shortestDelay;

    public Transform[] coins = [];
    public List<int> indexs = [];
    public int flyCount;
    public List<float> timers = [];
    public Action? FlyEnd;

    protected override void Awake()
    {
        if (coins.Length > mostCoins)
            coins = coins[..mostCoins];
        indexs = [.. Enumerable.Range(0, coins.Length)];
    }

    public void Fly(Vector3 target) => StartRoutine(FlyCoinMethod(target));

    public IEnumerator FlyCoinMethod(Vector3 target)
    {
        timers.Clear();
        var sizes = coins.Select(c => c.localScale).ToArray();
        foreach (var coin in coins)
            coin.localScale = Vector3.Zero;
        while (flyCount < coins.Length && indexs.Count > 0)
        {
            var pick = Rand.cosmetic.Range(0, indexs.Count);
            var coin = coins[indexs[pick]];
            var size = sizes[indexs[pick]];
            indexs.RemoveAt(pick);
            var delay = Rand.cosmetic.Range(shortestDelay, longestDelay);
            timers.Add(delay);
            coin.TweenLocalScale(size, popTime).SetEase(Ease.OutBack).SetDelay(delay - popTime);
            coin.TweenPosition(target, flightTime).SetEase(Ease.InCubic).SetDelay(delay)
                .OnComplete(() => GameObject.Destroy(coin.gameObject));
            flyCount += 1;
            yield return null;
        }
        yield return Wait.Seconds((timers.Count > 0 ? timers.Max() : 0) + flightTime);
        FlyEnd?.Invoke();
        GameObject.Destroy(gameObject);
    }
}
