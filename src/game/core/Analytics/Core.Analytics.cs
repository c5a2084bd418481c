/*
 * Turns game moments into named events with key-value parameters and hands them to Analytics,
 * which passes them on to AnalyticsService. Mission, shop, monument, purchase and impression
 * events also write a log line; the elevator, portal, auction and booster events and SendEvent go
 * through Targeted with analyticsTarget and write none. The methods keep no state: what the caller
 * does not pass, such as the pets or the last unlocked tile, is looked up at the moment of
 * sending.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

// Game moments as analytics events. Analytics never changes the game: results are not checked.
public sealed partial class Core
{
    /// <summary>The back end that the targeted events are meant for.</summary>
    public const int analyticsTarget = 4;

    /// <summary>
    /// Falls back to an empty string when there is no level or it returns no pets ID, so both
    /// mission events carry "pets" in any case.
    /// </summary>
    private static string Pets => World.levelOrNull?.GetPetsID() ?? "";

    public static void MissionStarted(int num, float coins, int lvl, float gems, float cost)
    {
        // The number is missing from this list because Analytics.MissionStarted puts it in front
        // under the key "mission"; MissionCompleted adds its own as "missionID".
        Analytics.MissionStarted(num,
        [
            new("coins", coins),
            new("avatar_level", lvl),
            new("diamonds", gems),
            new("cost", cost),
            new("pets", Pets),
        ]);
        Log.Info(Text("*** MissionStarted({0},{1},{2},{3},{4})", num, coins, lvl, gems, cost));
    }

    public static void MissionCompleted(int num, float coins, int lvl, float gems)
    {
        Analytics.MissionCompleted(
        [
            new("missionID", num),
            new("coins", coins),
            new("avatar_level", lvl),
            new("diamonds", gems),
            new("pets", Pets),
        ]);
        Log.Info(Text("*** MissionCompleted({0},{1},{2},{3})", num, coins, lvl, gems));
    }

    public static void UnlockedShop(float coins, string type, float cost, int pit)
    {
        // The event counts worlds from 1: pit 0 goes out as world 1, in the log line too.
        Analytics.Custom("unlockedShop", [new("coins_credit", coins), new("shopType", type), new("cost", cost), new("world", pit + 1)]);
        Log.Info(Text("*** UnlockedShop({0},\"{1}\",{2},{3})", coins, type, cost, pit + 1));
    }

    public static void MonumentCompleted(int pit)
    {
        Analytics.Custom("monumentCompleted", [new("world", pit + 1)]);
        Log.Info(Text("*** MonumentCompleted({0})", pit + 1));
    }

    public static void ItemsPurchased(float coins, string shopType, string purchaseType, float cost, int pit)
    {
        Analytics.Custom("itemsPurchased",
        [
            new("coins_credit", coins),
            new("shopType", shopType),
            new("purchaseType", purchaseType),
            new("cost", cost),
            new("world", pit + 1),
        ]);
        Log.Info(Text("*** ItemsPurchased({0},\"{1}\",\"{2}\",{3},{4})", coins, shopType, purchaseType, cost, pit + 1));
    }

    /// <summary>Every advert request. A location of one blank is a request that is not counted.</summary>
    public static void Impression(string? loc, bool ar, int mid)
    {
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        // A single blank is not empty, so it passes the test above and is dropped here without a
        // log entry.
        if (loc == " ")
            return;
        // "adReady" is 1 or 0 in this event, while RewardedAds.Video sends "True" or "False" under
        // that key in "rvClicked".
        Analytics.Custom("rvImpression", [new("location", loc), new("adReady", ar ? 1 : 0), new("lastMissionId", mid)]);
        Log.Info(Text("*** Impression(\"{0}\",{1},{2})", loc, ar, mid));
    }

    public static void ElevatorUnlockEvent(int num, float coins, int lvl, float gems, int world) =>
        Analytics.Targeted(analyticsTarget, "elevatorUnlock", Progress(num, coins, lvl, gems, world));

    public static void PortalUnlockEvent(int num, float coins, int lvl, float gems, int world) =>
        Analytics.Targeted(analyticsTarget, "portalUnlock", Progress(num, coins, lvl, gems, world));

    public static void AuctionCompleteEvent(int offerNumber, bool bestRV, int coinsvalue) =>
        Analytics.Targeted(analyticsTarget, "auctionComplete",
        [
            new("lastMissionID", Level.lastUnlockedTile),
            new("offerNumber", offerNumber),
            new("isBestRV", bestRV),
            new("coinsValue", coinsvalue),
        ]);

    public static void AuctionNextEvent(int offerNumber, int coinsvalue) =>
        Analytics.Targeted(analyticsTarget, "auctionNextOffer",
            [new("lastMissionID", Level.lastUnlockedTile), new("offerNumber", offerNumber), new("coinsValue", coinsvalue)]);

    /// <summary>A booster used: the three fixed parameters, then the inventory's own.</summary>
    public static void SendBoosterActivatedEvent(string activated, string method, string location,
        IEnumerable<KeyValuePair<string, object>>? inventoryData = null)
    {
        List<KeyValuePair<string, object>> parameters =
        [
            new("boosterActivated", activated),
            new("activationMethod", method),
            new("location", location),
        ];
        // The list is new, so the caller's sequence stays untouched. Keys are not compared: an
        // inventory entry named "location" would stand beside the fixed one.
        if (inventoryData != null)
            parameters.AddRange(inventoryData);
        Analytics.Targeted(analyticsTarget, "boosterActivated", parameters);
    }

    public static void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Analytics.Targeted(analyticsTarget, name, parameters);

    /// <summary>
    /// The world is sent as given, without the + 1 that a pit gets, so callers pass the number to
    /// be reported.
    /// </summary>
    private static KeyValuePair<string, object>[] Progress(int num, float coins, int lvl, float gems, int world) =>
    [
        new("missionID", num),
        new("coins", coins),
        new("avatar_level", lvl),
        new("diamonds", gems),
        new("world", world),
    ];

    /// <summary>
    /// The invariant culture keeps log lines alike on every device: 2.5 coins print as 2.5, not as
    /// 2,5.
    /// </summary>
    private static string Text(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
