using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A tile's hole together with its workers. Awake, the workers walk and dig for real; asleep, while the player is on
/// another tile, each finished worker cycle counts one layer without a block being touched, and waking rebuilds the
/// three layers at the depth they reached and puts every worker back where its cycle says.
/// </summary>
public sealed partial class DigHoleWithWorkers : DigHole
{
    public MapTile? mapTile;
    public List<Transform> accessPoints = [];
    public List<Way> aiWays = [];
    public readonly List<AIUnit> units = [];
    public int unitCount;

    public bool hasWorkers => unitCount > 0;

    public override bool IsPlayerDigging() => mapTile != null && World.levelOrNull?.IsPlayerDigging(mapTile) == true;

    public override void CheckForUnlocks()
    {
        base.CheckForUnlocks();
        mapTile?.CheckForUnlocks();
    }

    public override void LayerCompleted()
    {
        base.LayerCompleted();
        if (!loading)
            SendBlockLayerEvent();
    }

    public override bool EnableElevator()
    {
        var removed = base.EnableElevator();
        if (!removed && ladderActive)
        {
            OffsetPortEntrance(elevator.positionX);
            if (useLadderRemover.value)
                StartRoutine(WaitForUnusedPort());
        }
        return removed;
    }

    public override bool CanRemoveElevator()
    {
        foreach (var u in units)
            if (u.ladder != 0 || u.elevatorDir != 0)
                return false;
        return true;
    }

    public override void EnablePortal()
    {
        base.EnablePortal();
        foreach (var u in units)
            u.GoToPortal(PortalPosition());
        RecalcTimes();
    }

    private Vector3 PortalPosition() => portal != null ? portal.position : portPosition;

    /// <summary>The hole's portal, where workers deliver once it is reached.</summary>
    public Transform? portal;

    public override bool CheckSomeAiCanDigSpecialTopLayer() => CheckSomeAiCanDigSpecialLayer(TopLayerBlockType);

    public bool CheckSomeAiCanDigSpecialLayer(BlockLayerType pType)
    {
        if (pType is not (BlockLayerType.Gem or BlockLayerType.Gold) || unitCount == 0)
            return false;
        foreach (var u in units)
            if (u.CanDigBlockLayer(pType, true, true))
                return true;
        return false;
    }

    public override void DigNotification()
    {
        if (!GameABTest.BlockLayerEnable || unitCount == 0 || IsPlayerDigging())
            return;
        var type = TopLayerBlockType;
        if (type is not (BlockLayerType.Gem or BlockLayerType.Gold))
            return;
        var notif = World.MainManager?.blockLayerNotifManager;
        foreach (var u in units)
            if (u.CanDigBlockLayer(type, true, true))
            {
                notif?.RaiseHoldThrough(u);
                return;
            }
        notif?.RaiseHoldBlock(units[0]);
    }

    public override void CheckBlockLayerTutorial3()
    {
        if (unitCount == 0 || !IsPlayerDigging())
            return;
        if (LastTopLayerBlockType is not (BlockLayerType.Gem or BlockLayerType.Gold) || TopLayerBlockType != BlockLayerType.Normal)
            return;
        var prefs = gameObject.run.preferences;
        if (prefs.GetInt("BlockLayerTutorial2", 0) == 0 || prefs.GetInt("BlockLayerTutorial3", 0) == 1)
            return;
        MainUI.current?.OpenBlockLayerTutorialPopup(3, TopLayerBlockType, null);
    }

    /// <summary>At tile set-up: no workers yet, and every way takes its points.</summary>
    public void PrepareWays()
    {
        units.Clear();
        unitCount = 0;
        foreach (var w in aiWays)
            w.GetPoints();
    }

    public void UnitUnlocked(AIUnit unit)
    {
        // The plot has placed its selling point by now.
        foreach (var w in aiWays)
            w.GetPoints();
        if (!units.Contains(unit))
            units.Add(unit);
        unitCount = units.Count;
        if (sleeping)
            unit.GoToSleep(depth, 0);
        if (portalEnabled)
            unit.GoToPortal(PortalPosition());
    }

    public void GoToSleep(bool loading)
    {
        if (sleeping || unitCount == 0)
            return;
        sleeping = true;
        sleepLayer = layerCount;
        for (var i = 0; i < unitCount; i++)
            units[i].GoToSleep(depth, loading ? i : 0);
        elevator.ResetPlatforms();
        if (currentTreasue != null)
        {
            GameObject.Destroy(currentTreasue.gameObject);
            currentTreasue = null;
        }
    }

    /// <summary>A sleeping worker finished a cycle: the hole counts one layer deeper without touching a block.</summary>
    public void SimulationLayerCompleted()
    {
        layerCount += 1;
        depth -= layerThickness;
        foreach (var u in units)
            u.CalcSimulationTime(depth);
        CheckSign();
        CheckForUnlocks();
        PoseBlockLayerSign();
        SendBlockLayerEvent();
    }

    public void WakeUp(bool relocate)
    {
        ResetProgressBar();
        if (!sleeping || unitCount == 0)
            return;
        sleeping = false;
        if (relocate && sleepLayer < layerCount)
            Relocate();
        // Going to sleep took the buried treasure away; it comes back while layers to it remain, also when nothing
        // was dug meanwhile.
        if (relocate && remainingTreasureLayers > 0 && currentTreasue == null)
            SpawnTreasure(false);
        var elev = elevatorUnlocked ? elevator : null;
        foreach (var u in units)
            u.WakeUp(elev, depth);
    }

    // The layers counted while asleep become real: the three layer objects are rebuilt at the new floor.
    private void Relocate()
    {
        if (sleepLayer == freshLayers)
        {
            borderline?.SetActive(false);
            if (backWallTop != null)
                GameObject.Destroy(backWallTop);
            backWallTop = null;
        }
        layerCount -= 3;
        depth += 3 * layerThickness;
        loading = true;
        surface.Disable();
        firstLayer.Disable();
        twoLayer.Disable();

        AddLayer(true);
        SetWallTop(layerCount);
        AddLayer(true);
        AddLayer(true);
        // Once all three layers stand the floor is a layer above the depth, as after a layer dug by hand.
        var floor = depth + layerThickness;
        if (ladderActive)
            ladder.SetBottom(floor);
        elevator.SetBottom(floor);
        // The workers' portal point stands on the gate and goes down with it.
        portalGate?.SetBottom(floor);

        previousLayer.Enable(digColor, true);
        loading = false;
        previousLayer.destroyable = true;
        currentLayer.destroyable = false;
        nextlayer.destroyable = false;
        currentLayer.isCurrent = true;

        sleepLayer = layerCount;
        if (depthValue != null)
            depthValue.text = dugDepth.ToString(CultureInfo.InvariantCulture);
        if (depthSignValue != null)
            depthSignValue.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("depth {0}"), dugDepth);
        SendBlockLayerEvent();
    }

    /// <summary>The debug buttons' digging: the layers are counted asleep and built on waking.</summary>
    public void DigLayers(int count)
    {
        if (unitCount == 0)
            return;
        GoToSleep(false);
        layerCount += count;
        depth = -layerThickness * (layerCount - 1);
        WakeUp(true);
        CheckForUnlocks();
        DigNotification();
    }

    public void RecalcTimes()
    {
        if (!sleeping)
            return;
        foreach (var u in units)
            u.CalcSimulationTime(depth);
    }

    /// <summary>Moves where units enter and leave the hole to <paramref name="x"/>, as when the elevator takes over.</summary>
    public void OffsetPortEntrance(float x)
    {
        foreach (var p in accessPoints)
            p.position = p.position with { X = x };
        foreach (var w in aiWays)
            w.GetPoints();
        portPosition = portPosition with { X = x };
        RecalcTimes();
        World.levelOrNull?.player.CoinsUpdated();
    }

    /// <summary>Waits until nobody is on the ladder or in the elevator, then swaps the ladder for the elevator.</summary>
    public IEnumerator WaitForUnusedPort()
    {
        while (World.level.player.portTransition || !CanRemoveElevator())
            yield return null;
        foreach (var u in units)
            u.Pause();
        OffsetPortEntrance(ladder.transform.position.X);
        elevator.Relocate(ladder.positionX);
        var vanished = false;
        ladder.Vanish(() => vanished = true);
        while (!vanished)
            yield return null;
        ResumeUnitis();
        ladder.Destroy();
        ladderData = null;
        if (ladderFilter != null)
            GameObject.Destroy(ladderFilter.gameObject);
        ladderFilter = null;
        ladderActive = false;
    }

    public void ResumeUnitis()
    {
        foreach (var u in units)
            u.Resume();
    }

    public void EnableSellBoost(bool enabled)
    {
        sellBoostEnabled = enabled;
        if (!enabled)
            return;
        foreach (var u in units)
            u.WorkOnMonument(false);
    }

    public void DoubleWorkersSpeed(bool enabled)
    {
        foreach (var u in units)
            u.DoubleSpeed(enabled);
    }

    public void UpgradeShovelPower()
    {
        shovelLevel += 1;
        foreach (var u in units)
            u.UpgradeShovelPower(shovelLevel);
    }

    public void UpgradeBallCountLevel() => ballCountLevel += 1;

    public void UpgradeSpecialLayerLevel() => specialLayerLevel += 1;

    public void InstantCash()
    {
        foreach (var u in units)
            u.SellAllNugget();
    }

    public float VirtualDigExtraTime() => previousLayer.VirtualDigExtraTime(shovelLevel);
}
