/*
 * Posts the numbered depth signs, moves the live depth readout and shows the sign for gem and gold
 * layers. nextSign ties the numbered signs together: it is both the number on the next sign and
 * the layerCount that CheckSign waits for. Restoring a hole replays the signs from the start
 * through PostLevelSigns, which needs layerCount to be set first.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    private const float firstSignHeight = -15.3f;
    private const float signSpacing = 15f;
    /// <summary>How far above the floor the block-layer sign hangs.</summary>
    private const float blockLayerSignRise = 0.3f;

    public Template<LevelSign>? levelSign;
    public Template<BlockLayerSign>? blockLayerSignTemplate;
    public BlockLayerSign? blockLayerSign;

    public void PostSign(float pos)
    {
        if (levelSign != null)
            levelSign.Instantiate(runTimeObjects).Initialize(nextSign, pos);
        // Advances even when there is no sign template, so the count stays in step with the
        // layers.
        nextSign += signInterval;
    }

    /// <summary>Puts back the signs of a restored hole, one every fifty layers.</summary>
    public void PostLevelSigns()
    {
        nextSign = signInterval;
        // Whole division drops the unfinished stretch: layerCount 120 gives 2 signs, 50 at -15.3
        // and 100 at -30.3, and leaves nextSign at 150.
        var count = layerCount / signInterval;
        for (var i = 0; i < count; i++)
            PostSign(firstSignHeight - signSpacing * i);
    }

    public void CheckSign()
    {
        // The test is for equality, so layerCount must pass through nextSign one layer at a time,
        // or be followed by PostLevelSigns after a jump.
        if (layerCount == nextSign)
            PostSign(depth - layerThickness);
    }

    private void MoveDepthSign()
    {
        if (depthSign != null)
            depthSign.localPosition = depthSign.localPosition with { Y = depth + layerThickness };
        if (depthValue != null)
            depthValue.text = dugDepth.ToString(CultureInfo.InvariantCulture);
        if (depthSignValue != null)
            depthSignValue.text = LocalizationManager.GetLocalizedValue("depth").ToUpperInvariant() + " " +
                dugDepth.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Marks the top of a run of gem or gold block layers.</summary>
    public void PoseBlockLayerSign()
    {
        if (!GameABTest.BlockLayerEnable)
            return;
        var top = TopLayerBlockType;
        // Only the step from a normal layer to a gem or gold one shows the sign; gold straight
        // after gem does not count as a new run. One sign object is made on first need and then
        // reused, hidden whenever this test fails.
        if (LastTopLayerBlockType == BlockLayerType.Normal && top is BlockLayerType.Gem or BlockLayerType.Gold)
        {
            if (blockLayerSign == null && blockLayerSignTemplate != null)
                blockLayerSign = blockLayerSignTemplate.Instantiate(runTimeObjects);
            if (blockLayerSign == null)
                return;
            blockLayerSign.gameObject.SetActive(true);
            blockLayerSign.Initialize(top, depth + blockLayerSignRise);
        }
        else
            blockLayerSign?.gameObject.SetActive(false);
    }
}
