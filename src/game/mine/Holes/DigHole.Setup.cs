/*
 * Brings a hole to its starting state in one pass: tile data and counters first, then the board
 * and meshes, then the elevator, layers and ladder, and last the roles of the three prepared
 * layers. It leaves layerCount at 3, equal to freshLayers, so dugDepth starts at 0, with depth at
 * -0.6. Signs and unlocks count on from these values, so a change here shifts them too.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    private const float evenTileLift = 0.01f;

    /// <summary>Sets the hole up for its tile: three layers at 0, -0.3 and -0.6, and the meshes of a fresh pit.</summary>
    public virtual void Initialize(int ix, PriceFormulaeResult price, MapTileSO mdata, bool eladder, int val, Color color, bool nug)
    {
        specialLayerProbability = use9_8Features.value ? specialLayerProbability9_8 : specialLayerProbabilityAll;
        sequence = ix;
        ladderActive = true;
        mapData = mdata;
        nuggetValue = val;
        nuggetColor = color;
        treasureReward = price.treasure;
        var lman = mdata.layerManager;
        specialLayers = lman.specialLayers;
        specialLayerCount = specialLayers.Count;
        defaultMaterial = lman.defaultMaterial;
        currentMaterial = defaultMaterial;
        currentNuggetType = (int)NuggetType.Ball;
        depth = 0;
        // layerCount goes 1, 2, 3, stepping up before the matching Prepare call, which gets the
        // same number as its last argument.
        layerCount = 1;

        PrepareBoard();
        nextSign = signInterval;
        portPosition = ladder.bottomDetector.position;
        var c = nuggetContainer.localPosition;
        containerX = c.X;
        containerZ = c.Z;

        BuildMeshes();

        elevator.Initialize();
        surface.Initialize(this, lman);
        firstLayer.Initialize(this, lman);
        twoLayer.Initialize(this, lman);
        ladder.Initialize();
        ladderExitDistance = ladder.exitDistance;

        if (useEarlyOptimization.value)
            surface.Prepare(0, false, defaultMaterial, digColor, nug, currentNuggetType, 0, 1);
        else
            surface.Prepare(0, false, lman.surfaceMaterial, mapData.topLayerColor, false, currentNuggetType, 0, 1);
        layerCount = 2;
        firstLayer.Prepare(-layerThickness, false, defaultMaterial, mapData.evenColor, nug, currentNuggetType, 0, 2);
        layerCount = 3;
        twoLayer.Prepare(-2 * layerThickness, false, defaultMaterial, mapData.evenColor, nug, currentNuggetType, 0, 3);
        // Digging starts on previousLayer, so the surface takes that role and alone is made
        // destroyable below. firstLayer waits beneath it as the current layer, which only a super
        // shovel can break early.
        previousLayer = surface;
        currentLayer = firstLayer;
        currentLayer.isCurrent = true;
        nextlayer = twoLayer;
        depth = -2 * layerThickness;
        surface.destroyable = true;

        // A false eladder does not clear enableLadder; a permission given earlier by Unlocked
        // stays.
        if (eladder)
            enableLadder = true;
        if (ix % 2 == 0 && environmentFilter != null)
            environmentFilter.transform.localPosition = new Vector3(0, evenTileLift, evenTileLift);
        PoseBlockLayerSign();
    }
}
