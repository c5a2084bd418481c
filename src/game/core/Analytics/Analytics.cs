using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The three kinds of event that the game sends. The service layer takes each as a named event with its
/// parameters; a mission start also carries the mission's number.
/// </summary>
public static class Analytics
{
    public const string missionStarted = "missionStarted";
    public const string missionCompleted = "missionCompleted";

    public static void MissionStarted(int number, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        AnalyticsService.Send(missionStarted, [new("mission", number), .. parameters]);

    public static void MissionCompleted(IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        AnalyticsService.Send(missionCompleted, parameters);

    public static void Custom(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        AnalyticsService.Send(name, parameters);

    /// <summary>An event meant for one back end; the local services have only one, so it is sent like any other.</summary>
    public static void Targeted(int target, string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        AnalyticsService.Send(name, parameters);
}
