/*
 * Reports special block layers when the hole moves one layer down, whether dug awake, counted
 * asleep or rebuilt on waking. SendBlockLayerEvent sends the cleared report before the reached
 * one, and each checks its own layer type, so one step can send both, either or none.
 */
namespace Paydirt.Game;

// What the hole reports when a gem or gold block layer is reached or cleared.
public sealed partial class DigHoleWithWorkers
{
    public void SendBlockLayerEvent()
    {
        if (!GameABTest.BlockLayerEnable)
            return;
        SendBlockLayerClearedEvent();
        SendBlockLayerReachedEvent();
    }

    public void SendBlockLayerClearedEvent()
    {
        var last = LastTopLayerBlockType;
        if (!last.IsSpecial())
            return;
        // The cleared layer lies one above the reached one: at layerCount 10 this sends 6 and the
        // reached event sends 7.
        Core.SendEvent("blockLayerCleared",
        [
            new("missionID", Level.tileCount - 1),
            new("blockedHoleID", sequence + 1),
            new("layerNumber", layerCount - 4),
            new("canAutoDig", CheckSomeAiCanDigSpecialLayer(last)),
            new("layerType", last.EventTypeName()),
        ]);
    }

    public void SendBlockLayerReachedEvent()
    {
        var top = TopLayerBlockType;
        if (!top.IsSpecial())
            return;
        // The flag on the tile limits EnableJackhammer to its first special layer; the event below
        // is sent regardless.
        if (mapTile != null && !mapTile.specialLayerFound)
        {
            mapTile.specialLayerFound = true;
            World.level.EnableJackhammer();
        }
        Core.SendEvent("blockLayerReached",
        [
            new("missionID", Level.tileCount - 1),
            new("blockedHoleID", sequence + 1),
            new("layerNumber", layerCount - 3),
            new("canAutoDig", CheckSomeAiCanDigSpecialTopLayer()),
            new("layerType", top.EventTypeName()),
        ]);
    }
}
