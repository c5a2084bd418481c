using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public abstract partial class UnitController
{
    private const float soldMessageSpread = 0.8f;
    private const float instantSaleMessageScale = 0.5f;
    private const float rateAppDelay = 0.5f;

    private float slotSpacing => Level.nuggetRadius;

    public float EndX(int n) => slotSpacing * (n % collectorGridX - (collectorGridX - 1) / 2f);

    public float EndY(int n) => slotSpacing * (n / (collectorGridX * collectorGridZ));

    public Vector3 EndPoint(int n) => new(EndX(n), EndY(n), -2 * slotSpacing * (n / collectorGridX % collectorGridZ));

    /// <summary>Puts a picked-up nugget into the basket, with its flight onto the stack when the unit is on screen.</summary>
    public void CollectNugget(Nugget nugget, bool isVirtual, bool isPlayer)
    {
        if (World.level.isInstantCash && !isVirtual && !CompetitionManager.IsCompetition)
        {
            InstantCash(nugget, isPlayer);
            return;
        }
        if (dropNuggets)
        {
            nugget.Destroy();
            return;
        }
        if (collectedValue == 0 && !hideBasket)
            basket?.SetActive(true);

        var slot = collectedValue;
        if (World.level.isReady && effectsValue)
            FlyIntoBasket(nugget, slot);
        else
        {
            nugget.transform.SetParent(collector, false);
            nugget.transform.localPosition = EndPoint(slot);
        }

        nugget.stackOrder = slot;
        collectedValue += 1;
        nuggets.Add(nugget);
        UpdateNuggetCounter();
    }

    // Three short flights: to the basket's mouth, down into the column of its slot, and onto the slot itself.
    private void FlyIntoBasket(Nugget nugget, int slot)
    {
        var t = nugget.transform;
        var start = t.position;
        var mouth = trans.TransformPoint(new Vector3(EndX(slot), collectY, collectZ));
        var first = nugget.magnetized ? collectTimeMagnet : collectTime;
        if (nugget.magnetized)
            nugget.trailTime = collectTimeMagnet;
        Tween.Float(nugget, 0, 1, first, e => t.position = Vector3.Lerp(start, mouth, e)).OnComplete(() =>
        {
            t.SetParent(collector, true);
            var from = t.localPosition;
            var column = new Vector3(EndX(slot), EndY(slot), collectZ);
            Tween.Float(nugget, 0, 1, collectTime, e =>
            {
                t.localPosition = Vector3.Lerp(from, column, e);
                if (nugget.magnetized)
                    nugget.trailTime = collectTime - e * collectTime;
            }).OnComplete(() =>
            {
                t.localScale = new Vector3(0.2f);
                var end = EndPoint(nugget.stackOrder);
                Tween.Float(nugget, 0, 1, collectTime, e => t.localPosition = Vector3.Lerp(column, end, e))
                    .SetEase(Ease.OutQuad).OnComplete(nugget.Flash);
            });
        });
    }

    public void InstantCash(Nugget nugget, bool isPlayer)
    {
        if (isPlayer)
        {
            nugget.InstantCashShowCoin();
            MainUI.current.CollectCoin(nugget, nugget.transform, World.level.earnedCoins + nugget.SellPrice());
            World.level.InstantCashCoin(nugget.SellPrice());
        }
        else
        {
            World.level.CoinMined(nugget.SellPrice());
            nugget.Destroy();
        }
    }

    /// <summary>
    /// Takes up to <paramref name="needed"/> nuggets of the value (any when negative) from the bottom of the basket and
    /// re-stacks the rest; none when nothing matched.
    /// </summary>
    public List<Nugget>? GetSellableNuggets(int needed, int value, int mul, out int coins)
    {
        long sum = 0;
        var kept = new List<Nugget>();
        var taken = new List<Nugget>();
        foreach (var n in nuggets)
        {
            if (needed > 0 && (value < 0 || n.value == value))
            {
                taken.Add(n);
                sum += (long)mul * n.SellPrice();
                needed--;
            }
            else
                kept.Add(n);
        }
        coins = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        if (taken.Count == 0)
            return null;

        nuggets.Clear();
        nuggets.AddRange(kept);
        collectedValue = kept.Count;
        Restack();
        for (var i = 0; i < taken.Count; i++)
            PlaceInSlot(taken[i], kept.Count + i);
        if (collectedValue == 0)
        {
            // The taken balls leave the basket before it hides: hidden with it they would go back to the pool while
            // still on their way, and be handed out again.
            foreach (var n in taken)
                n.transform.SetParent(World.level.runtimeObjects);
            basket?.SetActive(false);
            EmptyBasket();
        }
        UpdateNuggetCounter();
        return taken;
    }

    /// <summary>
    /// Sells the carried nuggets of one value (any when negative) towards <paramref name="point"/>. True when the
    /// basket holds a nugget that the sale takes, also when the steady sale has not taken it yet.
    /// </summary>
    public bool SellNuggets(Vector3 point, float rate, float dtm, int value, bool sneaky, int mul, Action? notify)
    {
        if (collectedValue == 0)
            return false;
        if (rate > 0 && effectsValue && !sneaky)
        {
            var willSell = HasNuggetsOfValue(value);
            keepSelling = true;
            StartRoutine(Selling(point, rate, dtm, value, mul, notify));
            return willSell;
        }

        var taken = GetSellableNuggets(collectedValue, value, mul, out var coins);
        if (taken == null)
            return false;
        if (boostValue > 1)
            coins = Util.ToIntSaturated(boostValue * coins);
        if (effectsValue)
        {
            MainUI.current.BallSoldMessage(point, "+" + coins, Color.white, instantSaleMessageScale);
            var flight = dtm;
            for (var i = taken.Count - 1; i >= 0; i--)
            {
                drops.Add(new DropNugget(taken[i], point, flight));
                flight += sellExtraDelay;
            }
        }
        else
            foreach (var n in taken)
                n.Destroy();
        // The coins came at once, so the guide looks again at once at what they now pay for.
        World.level.GetRewardCoins(coins, true);
        notify?.Invoke();
        return true;
    }

    private IEnumerator Selling(Vector3 point, float rate, float dtm, int value, int mul, Action? notify)
    {
        var count = collectedValue;
        StartedSelling();
        var backlog = 0f;
        var cursor = count - 1;
        long total = 0;
        while (count > 0 && keepSelling)
        {
            backlog += Time.deltaTime * rate;
            var k = (int)MathF.Floor(backlog);
            if (k > 0)
            {
                k = Math.Min(k, count);
                backlog -= k;
                long coins = 0;
                var gap = false;
                // Another sale, a ride or a booster may have taken balls from the stack since the last frame.
                cursor = Math.Min(cursor, nuggets.Count - 1);
                for (; cursor >= 0 && k > 0; cursor--)
                {
                    var n = nuggets[cursor];
                    if (value >= 0 && n.value != value)
                    {
                        gap = true;
                        continue;
                    }
                    nuggets.RemoveAt(cursor);
                    collectedValue -= 1;
                    drops.Add(new DropNugget(n, point, dtm));
                    var price = (long)n.SellPrice() * mul;
                    var at = trans.position + new Vector3(Spread(), Spread(), 0);
                    MainUI.current.BallSoldMessage(at, "+" + price, Color.white, soldNuggetMsgScale);
                    coins += price;
                    k--;
                }
                count = cursor + 1;
                World.level.GetRewardCoins(coins, false);
                total += coins;
                if (gap)
                    Restack();
                UpdateNuggetCounter();
            }
            if (count > 0 && keepSelling)
                yield return null;
        }

        if (boostValue > 1)
            World.level.GetRewardCoins(Util.ToIntSaturated(boostValue * total - total), false);
        if (notify != null && collectedValue > 0)
        {
            notify();
            yield break;
        }
        World.level.NotifyRewardCoins();
        FinishedSelling(null, World.level.rated != RateState.Rated && RateUs.OnlyReward, total > 0);
    }

    private float Spread() => gameObject.run.cosmeticRandom.Range(-soldMessageSpread, soldMessageSpread);

    /// <summary>
    /// Delivers nuggets of the sink's value into it, as many as it misses. True when the basket holds a nugget that
    /// the delivery takes, also when the steady drop has not taken it yet.
    /// </summary>
    public bool DropNuggets(NuggetConsumer mon, float rate, float dtm, Action? notify, string? rvLocation, Action<UnitController>? end)
    {
        if (collectedValue == 0)
        {
            end?.Invoke(this);
            return false;
        }
        if (effectsValue)
        {
            var willDrop = mon.missing > 0 && HasNuggetsOfValue(mon.nuggetValue);
            keepSelling = true;
            StartRoutine(Dropping(mon, rate, dtm, notify, rvLocation, end));
            return willDrop;
        }

        var taken = GetSellableNuggets(mon.missing, mon.nuggetValue, 1, out _);
        if (taken != null)
            mon.DirectFill(taken);
        end?.Invoke(this);
        return taken != null;
    }

    private IEnumerator Dropping(NuggetConsumer mon, float rate, float dtm, Action? notify, string? rvLocation, Action<UnitController>? end)
    {
        var count = Math.Min(mon.missing, collectedValue);
        var value = mon.nuggetValue;
        StartedSelling();
        var backlog = 0f;
        var cursor = collectedValue - 1;
        var dropped = false;
        var refused = false;
        while (count > 0 && keepSelling && !refused)
        {
            backlog += Time.deltaTime * rate;
            var k = (int)MathF.Floor(backlog);
            if (k > 0)
            {
                k = Math.Min(k, count);
                backlog -= k;
                var gap = false;
                // Another sale, a ride or a booster may have taken balls from the stack since the last frame.
                cursor = Math.Min(cursor, nuggets.Count - 1);
                for (; cursor >= 0 && k > 0; cursor--)
                {
                    var n = nuggets[cursor];
                    if (value >= 0 && n.value != value)
                    {
                        gap = true;
                        continue;
                    }
                    if (mon.Drop(n, dtm) is not { } flight)
                    {
                        refused = true;
                        break;
                    }
                    drops.Add(flight);
                    nuggets.RemoveAt(cursor);
                    collectedValue -= 1;
                    dropped = true;
                    k--;
                }
                if (!refused)
                {
                    count = Math.Min(count, cursor + 1);
                    if (gap)
                        Restack();
                    UpdateNuggetCounter();
                }
            }
            if (count > 0 && keepSelling && !refused)
                yield return null;
        }

        if (isPlayer)
            notify?.Invoke();
        end?.Invoke(this);
        FinishedSelling(rvLocation, false, dropped);
    }

    public void FinishedSelling(string? rvLocation, bool rateApp, bool ad)
    {
        if (collectedValue == 0)
        {
            basket?.SetActive(false);
            EmptyBasket();
        }
        keepSelling = false;
        SaleFinished();
        if (!isPlayer || !ad)
            return;
        if (rateApp)
            World.level.RateApp(true, rateAppDelay);
        else if (!string.IsNullOrEmpty(rvLocation))
            RewardedAds.Interstitial(null, rvLocation, false);
    }

    /// <summary>A unit leaving a stall or drop zone: the running sale ends at its next step.</summary>
    public void StopSelling() => keepSelling = false;

    public void CancelDrops()
    {
        foreach (var d in drops)
            d.Cancel();
        drops.Clear();
    }

    /// <summary>Cashes the whole basket at once, at the plain price.</summary>
    public void SellAllNugget()
    {
        SellCoins(out var coins);
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        collectedValue = 0;
        World.level.GetRewardCoins(coins, false);
        UpdateNuggetCounter();
        basket?.SetActive(false);
    }

    public void SellCoins(out int coins)
    {
        long sum = 0;
        foreach (var n in nuggets)
            sum += n.SellPrice();
        coins = (int)Math.Min(sum, int.MaxValue);
    }

    public bool HasNuggetsOfValue(int value)
    {
        foreach (var n in nuggets)
            if (value < 0 || n.value == value)
                return true;
        return false;
    }

    /// <summary>Who may use a delivery portal: the player, or a worker with a full basket.</summary>
    public bool Portal(Transform portal, bool isPlayer) => isPlayer || collectedValue >= maxNuggets;

    private void Restack()
    {
        for (var i = 0; i < nuggets.Count; i++)
            PlaceInSlot(nuggets[i], i);
    }

    private void PlaceInSlot(Nugget n, int slot)
    {
        n.stackOrder = slot;
        n.transform.localPosition = EndPoint(slot);
    }
}
