/*
 * Turns a hole into its save record and back. Only the top layer's broken blocks are recorded; the
 * layers below are prepared afresh by AddLayer. RestoreFromData therefore sets the count and depth
 * short of the saved values and lets three AddLayer calls bring them up, filling all three layer
 * objects and deepening the meshes on the way. SetMineDepth jumps to a depth in a similar way
 * without a record.
 */
namespace Paydirt.Game;

public partial class DigHole
{
    /// <summary>The hole's part of its tile's record.</summary>
    public MapTile.DataFile SaveData() => new()
    {
        layerCount = layerCount,
        removedTiles = previousLayer != null ? [.. previousLayer.removedTiles] : [],
        specialLayerIndex = specialLayerIndex,
        pityCountSpecial = pityCountSpecial,
        pityCountTreasure = pityCountTreasure,
        remainingSpecialLayers = remainingSpecialLayers,
        remainingTreasureLayers = remainingTreasureLayers,
        treasueIndex = treasureIndex,
        shovelLevel = shovelLevel,
        ballCountLevel = ballCountLevel,
        specialLayerLevel = specialLayerLevel,
    };

    /// <summary>Rebuilds the hole at its saved depth, with the broken blocks of its top layer gone again.</summary>
    public void RestoreFromData(MapTile.DataFile data, bool locked)
    {
        // A locked hole ignores the rest of its record and stays at a count of 1.
        if (locked)
        {
            layerCount = 1;
            sleepLayer = 1;
            return;
        }
        var saved = data.layerCount;
        // Must be set before the AddLayer calls, which would otherwise roll for special layers,
        // move treasure and check for unlocks during the rebuild.
        loading = true;
        specialLayerIndex = data.specialLayerIndex;
        pityCountSpecial = data.pityCountSpecial;
        pityCountTreasure = data.pityCountTreasure;
        remainingSpecialLayers = data.remainingSpecialLayers;
        remainingTreasureLayers = data.remainingTreasureLayers;
        treasureIndex = data.treasueIndex;
        shovelLevel = data.shovelLevel;
        ballCountLevel = data.ballCountLevel;
        specialLayerLevel = data.specialLayerLevel;
        layerCount = saved - freshLayers;
        // True for saved counts of 3 and 4, where the ladder has yet to appear: a count of 4 shows
        // it during the third AddLayer, a count of 3 waits for a broken block. Deeper holes show
        // it at once below, without the pop.
        if (saved - freshLayers < 2)
            enableLadder = true;
        if (saved - freshLayers > 1)
        {
            ShowDepthCanvas(true);
            if (ladderActive)
                ladder.Enable();
        }
        // A saved index outside the present list ends the run instead of reading past the end.
        if (remainingSpecialLayers > 0 && specialLayerIndex >= 0 && specialLayerIndex < specialLayers.Count)
        {
            specialLayer = specialLayers[specialLayerIndex];
            currentMaterial = specialLayer.material;
            currentNuggetType = (int)specialLayer.type;
        }
        else
            remainingSpecialLayers = 0;

        if (saved <= freshLayers)
            layerCount = freshLayers;
        else
        {
            // Each AddLayer lowers depth by one thickness and raises the count by one. A saved
            // count of 10 starts at count 7 and six thicknesses down, and ends at 10 and nine
            // down.
            depth = -layerThickness * (saved - 4);
            RemoveRim();
            // The layer prepared here moves up with the next two rotations and ends as the top
            // one, the only one prepared with nug false.
            AddLayer(false);
            // The count is now two below the saved one, the same wall top that LayerCompleted
            // leaves: 8 for a saved 10.
            SetWallTop(layerCount);
            AddLayer(true);
            AddLayer(true);
            if (layerCount > freshLayers)
            {
                previousLayer.Enable(digColor, false);
                currentLayer.isCurrent = true;
            }
        }

        // Has to follow the rotation, since only then is previousLayer the layer the removed
        // blocks belong to.
        previousLayer.RemoveChildren(data.removedTiles);
        if (enableLadder && sequence != 0 && data.removedTiles.Length > 0)
            ShowLadder();

        if (elevatorUnlocked)
        {
            EnableElevator();
            // One thickness above depth, matching play, where LayerCompleted sets the elevator
            // before AddLayer lowers the floor.
            elevator.SetBottom(depth + layerThickness);
        }
        if (ladderActive)
            ladder.SetBottom(depth);
        if (portalUnlocked)
            EnablePortal();

        PostLevelSigns();
        sleepLayer = layerCount;
        ShowReachedUnlocks();
        loading = false;
        if (remainingTreasureLayers > 0)
            SpawnTreasure(false);
    }

    /// <summary>A debug road: rebuilds the hole at depth <paramref name="dp"/>.</summary>
    public void SetMineDepth(int dp)
    {
        ShowDepthCanvas(true);
        if (ladderActive)
            ladder.Enable();
        if (dp > 0)
        {
            layerCount = dp;
            depth = -layerThickness * (dp - 2);
            RemoveRim();
            surface.Disable();
            AddLayer(false);
            SetWallTop(layerCount);
        }
        else
            layerCount = 1;
        // Adds one more layer in either case, so a dp of 10 ends at a count of 12 and a dp of 0 at
        // 2. Loading is not set here, so AddLayer runs its sign and unlock checks as in play.
        AddLayer(true);
        if (layerCount > freshLayers)
            previousLayer.Enable(digColor, false);
        if (ladderActive)
            ladder.SetBottom(depth);
        elevator.SetBottom(depth);
        portalGate?.SetBottom(depth);
        sleepLayer = layerCount;
    }
}
