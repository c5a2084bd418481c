/*
 * Moves the hole down one layer at a time using three layer objects in rotation: previousLayer is
 * the top one being cleared, currentLayer lies under it and nextlayer is the deepest.
 * LayerCompleted handles a cleared top layer in play, and AddLayer does the rotation, picks the
 * look of the new bottom layer and deepens the meshes. Restoring a saved hole runs the same
 * AddLayer with loading set, which skips the random rolls, the treasure steps and the sign and
 * unlock checks. Much here reads depth or layerCount just before or after they change, so the
 * order of statements matters.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    private const float capShrinkTime = 0.2f;
    private const float signPopTime = 0.2f;

    /// <summary>Rotates the three layers and prepares the freed one a layer deeper.</summary>
    public void AddLayer(bool nug)
    {
        depth -= layerThickness;
        currentLayer.isCurrent = false;
        var cleared = previousLayer;
        previousLayer = currentLayer;
        currentLayer = nextlayer;
        nextlayer = cleared;

        if (GameABTest.BlockLayerEnable)
        {
            // Asked before layerCount goes up, so a count of 10 looks up layer 9. The answer
            // depends only on hole, layer and settings, so it can also be asked while loading and
            // needs no saved state.
            var type = BlockLayers.GetBlockLayerType(sequence, layerCount - 1);
            // Gem is taken from index 1 of specialLayers and gold from index 0, so the list needs
            // both entries in that order. Each such layer adds a run of one, which this same call
            // uses up below.
            if (type is BlockLayerType.Gem or BlockLayerType.Gold && specialLayers.Count > 1)
                StartSpecialLayer(type == BlockLayerType.Gem ? 1 : 0, 1, add: true);
        }

        if (!loading && layerCount - 2 > gemsUnlockLevel && IsPlayerDigging())
        {
            if (!GameABTest.BlockLayerEnable && remainingSpecialLayers == 0 && specialLayerCount > 0)
                RollSpecialLayer();
            if (useDigTreasures.value)
                StepTreasure();
        }
        else if (!loading && remainingTreasureLayers > 0)
            SinkTreasue();

        // Read after a run may have started above, so the layer that starts a run already gets its
        // look.
        var special = remainingSpecialLayers > 0;
        var odd = layerCount % 2 == 1;
        var colour = special && specialLayer != null
            ? (odd ? specialLayer.oddColor : specialLayer.evenColor)
            : (odd ? mapData.oddColor : mapData.evenColor);
        nextlayer.Prepare(depth, special, currentMaterial, colour, nug, currentNuggetType, ballCountLevel, layerCount);
        // Counted down only after Prepare, so the last layer of a run still gets the special
        // material; the defaults return for the layer after it.
        if (remainingSpecialLayers > 0 && --remainingSpecialLayers == 0)
        {
            currentMaterial = defaultMaterial;
            currentNuggetType = (int)NuggetType.Ball;
            specialLayer = null;
        }

        // Raised before the calls below because DeepenMeshes and the ladder test work from the new
        // count, while Prepare and the odd or even colour used the old one.
        layerCount += 1;
        PoseBlockLayerSign();
        if (enableLadder && layerCount > 2)
            ShowLadder();
        MoveDepthSign();
        DeepenMeshes();
        nuggetContainer.localPosition = new Vector3(containerX, depth + layerThickness, containerZ);

        if (loading)
            return;
        CheckSign();
        CheckForUnlocks();
    }

    /// <summary>The top layer's last block went: the floor drops a layer and the next one is prepared.</summary>
    public virtual void LayerCompleted()
    {
        // The first cleared layer only removes the rim. From then on the wall top follows one
        // layer behind: at a count of 9 it goes to 8, and AddLayer then makes the count 10.
        if (layerCount == freshLayers)
            DropRim();
        else
            SetWallTop(layerCount - 1);

        // These bottoms use depth before AddLayer lowers it, so they end one layer thickness above
        // the new value.
        if (ladderActive)
            ladder.SetBottom(depth);
        elevator.SetBottom(depth);
        portalGate?.SetBottom(depth);

        AddLayer(true);
        // After the rotation this is the layer that was current a moment ago, now on top and
        // opened for digging.
        previousLayer.Enable(digColor, true);
        currentLayer.isCurrent = true;

        if (dugDepth < portalUnlockLevel)
        {
            var next = NextThreshold();
            MainUI.current?.UpdateProgressBar(dugDepth / (float)next, dugDepth, next);
            CheckBlockLayerTutorial3();
        }
    }

    /// <summary>The gem, elevator or portal depth: the first that the hole has not reached.</summary>
    public int NextThreshold() =>
        dugDepth < gemsUnlockLevel ? gemsUnlockLevel : dugDepth < elevatorUnlockLevel ? elevatorUnlockLevel : portalUnlockLevel;

    /// <summary>
    /// A special run starts on a lucky draw or when the pity count reaches its limit. With
    /// maxOridinaryLayers at 10, nine failed rolls bring the count to 9 and the tenth starts a run
    /// whatever it draws; the count then restarts at 0.
    /// </summary>
    private void RollSpecialLayer()
    {
        var rand = Rand.gameplay;
        var draw = rand.value;
        pityCountSpecial += 1;
        if (draw >= specialLayerProbability && pityCountSpecial < maxOridinaryLayers)
            return;
        pityCountSpecial = 0;
        var index = rand.Range(0, specialLayerCount);
        var kind = specialLayers[index];
        StartSpecialLayer(index, rand.Range(kind.minLayers, kind.maxLayers), add: false);
    }

    /// <summary>
    /// With add the layers extend a run still under way, otherwise they replace its length. The
    /// index is kept because the save stores it and a restore looks the material and nugget type up
    /// again from it.
    /// </summary>
    private void StartSpecialLayer(int index, int layers, bool add)
    {
        specialLayerIndex = index;
        specialLayer = specialLayers[index];
        currentMaterial = specialLayer.material;
        currentNuggetType = (int)specialLayer.type;
        remainingSpecialLayers = add ? remainingSpecialLayers + layers : layers;
        World.level.player.StruckSpecialLayer(LocalizationManager.GetLocalizedValue(specialLayer.description.ToLowerInvariant()));
    }

    // While nothing is dug the wall cap and the rim line close the pit; the first cleared layer takes them away.
    private void DropRim()
    {
        foreach (var part in new[] { borderline, backWallTop })
        {
            if (part == null)
                continue;
            var t = part.transform;
            var s = t.localScale;
            Tween.Float(t, s.Y, 0, capShrinkTime, y => t.localScale = s with { Y = y }).SetEase(Ease.InOutQuad);
        }
        // Waits as long as the shrink takes, so the parts are not removed before they have
        // flattened.
        Invoke(RemoveRim, capShrinkTime);
    }

    /// <summary>
    /// Also called directly by a restore, without the shrink. Clearing backWallTop lets a second
    /// call pass without destroying it again.
    /// </summary>
    private void RemoveRim()
    {
        borderline?.SetActive(false);
        if (backWallTop != null)
            GameObject.Destroy(backWallTop);
        backWallTop = null;
    }

    /// <summary>
    /// Runs once per hole opening, since it clears enableLadder at the end. The depth sign pops up
    /// even in a hole whose ladder is not active.
    /// </summary>
    private void ShowLadder()
    {
        ShowDepthCanvas(true);
        if (depthSign != null)
        {
            depthSign.localScale = Vector3.Zero;
            depthSign.TweenLocalScale(1, signPopTime);
        }
        if (ladderActive)
            ladder.Enable();
        enableLadder = false;
    }
}
