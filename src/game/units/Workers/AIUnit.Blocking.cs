/*
 * Decides whether a worker may dig gem and gold layers, moves jackhammers between the tile and the
 * worker, and puts the worker on a waiting route when it cannot go on. CanDigBlockLayer only
 * answers; AttachJackhammer and ReleaseJackhammer change who holds the tool, and JackhammerStep
 * returns it once the top layer has changed. StartHoldBlocking and EndHoldBlocking form a pair
 * guarded by the blocking flag, and both restart the worker on a new route through TakeWay.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// Special block layers: who may dig them, the tile's jackhammers, and waiting beside the hole when nobody can.
public sealed partial class AIUnit
{
    /// <summary>
    /// An arm band is enough by itself, while a jackhammer counts only with pUseTool. With
    /// pPossibility a tool owned by the tile counts too, even when this worker does not hold it.
    /// For a gem layer, no band and a tile-owned jackhammer not in hand, (true, false) gives false
    /// and (true, true) gives true.
    /// </summary>
    public override bool CanDigBlockLayer(BlockLayerType pType, bool pUseTool, bool pPossibility)
    {
        if (pType is not (BlockLayerType.Gem or BlockLayerType.Gold) || !GameABTest.BlockLayerEnable)
            return true;
        if (pType == BlockLayerType.Gem ? hasGemArmBand : hasGoldArmBand)
            return true;
        if (!GameABTest.Jackhammer)
            return false;
        var held = pType == BlockLayerType.Gem ? ownGemJackhammer : ownGoldJackhammer;
        var r = pUseTool && held;
        if (!pPossibility)
            return r;
        if (pUseTool && tileValue != null && (pType == BlockLayerType.Gem ? tileValue.ownGemJackhammer : tileValue.ownGoldJackhammer))
            return true;
        return r;
    }

    public override void AttachJackhammer(BlockLayerType pType, MapTile pMapTile)
    {
        // A worker holds one jackhammer at a time: the gold one must go back before it can take a
        // gem one.
        if (!GameABTest.Jackhammer || ownGemJackhammer || ownGoldJackhammer)
            return;
        if (needGemJackhammer || needGoldJackhammer || releaseGemJackhammer || releaseGoldJackhammer)
            return;
        // The tile is asked last, and its refusal leaves the worker's flags as they were.
        if (!pMapTile.AttachJackhammer(pType))
            return;
        if (pType == BlockLayerType.Gem)
            needGemJackhammer = true;
        else if (pType == BlockLayerType.Gold)
            needGoldJackhammer = true;
        if (needGoldJackhammer)
        {
            ownGoldJackhammer = true;
            needGoldJackhammer = false;
            goldJackhammer?.SetActive(true);
        }
        else if (needGemJackhammer)
        {
            ownGemJackhammer = true;
            needGemJackhammer = false;
            gemJackhammer?.SetActive(true);
        }
    }

    public override void ReleaseJackhammer(MapTile pMapTile)
    {
        if (!GameABTest.Jackhammer || releaseGoldJackhammer || releaseGemJackhammer)
            return;
        if (ownGoldJackhammer)
            GiveBack(BlockLayerType.Gold, pMapTile);
        if (ownGemJackhammer)
            GiveBack(BlockLayerType.Gem, pMapTile);
    }

    private void GiveBack(BlockLayerType type, MapTile pMapTile)
    {
        if (type == BlockLayerType.Gold)
        {
            // The release flag is up only while the tool is being hidden, so an attach or release
            // called in that moment returns at once.
            releaseGoldJackhammer = true;
            ownGoldJackhammer = false;
            goldJackhammer?.SetActive(false);
            releaseGoldJackhammer = false;
        }
        else
        {
            releaseGemJackhammer = true;
            ownGemJackhammer = false;
            gemJackhammer?.SetActive(false);
            releaseGemJackhammer = false;
        }
        // The tile is told after the worker's own flag is down, so the worker no longer counts as
        // a holder by then.
        pMapTile.ReleaseJackhammer(type);
    }

    // Each walking step hands back a jackhammer that the top layer no longer calls for.
    private void JackhammerStep()
    {
        if (!GameABTest.Jackhammer || tileValue == null)
            return;
        var top = tileValue.hole.TopLayerBlockType;
        if (ownGoldJackhammer && top != BlockLayerType.Gold)
            GiveBack(BlockLayerType.Gold, tileValue);
        if (ownGemJackhammer && top != BlockLayerType.Gem)
            GiveBack(BlockLayerType.Gem, tileValue);
    }

    public void StartHoldBlocking()
    {
        // A repeated call must stop here, as TakeWay would put the worker back at the start of the
        // route.
        if (blocking)
            return;
        blocking = true;
        TakeWay(wayOut, blockingWayOut);
        if (tileValue != null)
            ReleaseJackhammer(tileValue);
    }

    public void EndHoldBlocking()
    {
        if (!blocking)
            return;
        blocking = false;
        TakeWay(wayIn, blockWayIn);
        paused = false;
    }

    /// <summary>
    /// Drops sleep and climbing and places the worker on the route's first point, at that point's
    /// own height. An empty route leaves the position and the old target as they are.
    /// </summary>
    private void TakeWay(int number, Way route)
    {
        sleeping = false;
        sleepwalker = false;
        way = number;
        wayPoint = 0;
        path = route.points;
        points = path.Count;
        if (points > 0)
        {
            MoveBody(path[0], path[0].Y);
            targetPoint = path[0];
        }
        ShowBody(true);
        SetPhysics(true);
        climb = false;
        SetAnimSpeed(normalAnimSpeed);
        ladder = 0;
        SetFlag("ClimbDown", false);
        SetFlag("ClimbUp", false);
        SetFlag("Dig", false);
        SetFlag("Walk", true);
    }

    /// <summary>Shows or hides the figure and its name label.</summary>
    private void ShowBody(bool on)
    {
        model?.SetActive(on);
        canvas?.gameObject.SetActive(on);
    }
}
