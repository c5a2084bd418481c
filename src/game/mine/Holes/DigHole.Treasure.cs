using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public partial class DigHole
{
    private const float treasureShrinkTime = 0.2f;

    public Template<PopupWindow>? treasurePopup;
    public Treasure? currentTreasue;

    public int treasureIndex = -1;
    public int remainingTreasureLayers;
    public int pityCountTreasure;
    public float treasureReward;

    // One layer of a player's dig: count towards a new treasure, count a buried one down, or carry a reached one.
    private void StepTreasure()
    {
        if (currentTreasue == null && remainingTreasureLayers == 0)
        {
            pityCountTreasure += 1;
            if (pityCountTreasure >= maxTreaseStep)
                SpawnTreasure(true);
        }
        else if (remainingTreasureLayers > 0)
        {
            remainingTreasureLayers -= 1;
            if (remainingTreasureLayers == 0 && treasurePopup != null)
                World.level.player.AddPopup(treasurePopup, true, ShowTreasureWindow);
        }
        else
            SinkTreasue();
    }

    /// <summary>Buries the next treasure of the list (<paramref name="ini"/>) or the one a saved game had.</summary>
    public void SpawnTreasure(bool ini)
    {
        if (!useDigTreasures.value || treasureList == null)
            return;
        Template<Treasure>? template;
        if (ini)
            template = treasureList.Get(out treasureIndex);
        else if (treasureIndex < 0)
        {
            // A pending treasure saved without one to rebuild, as only a damaged file has, is let go rather than
            // brought up as an empty popup.
            treasureIndex = -1;
            remainingTreasureLayers = 0;
            return;
        }
        else
        {
            // A saved index from a longer list comes back into the list.
            treasureIndex = treasureList.Wrap(treasureIndex);
            template = treasureList.Get(treasureIndex);
        }
        if (template == null)
        {
            treasureIndex = -1;
            remainingTreasureLayers = 0;
            return;
        }
        currentTreasue = template.Instantiate(layerRoot);
        if (ini)
            remainingTreasureLayers = currentTreasue.layers;
        currentTreasue.Intialize(TreasurePosition());
    }

    /// <summary>A treasure still buried keeps its height as the floor comes down; a reached one goes down with it.</summary>
    public void SinkTreasue() => currentTreasue?.Place(TreasurePosition());

    private Vector3 TreasurePosition() => new(0, depth - layerThickness * (remainingTreasureLayers - 1), 0);

    public void ShowTreasureWindow(GameObject go)
    {
        if (currentTreasue != null)
            currentTreasue.transform.TweenLocalScale(0, treasureShrinkTime).SetEase(Ease.InQuad);
        go.GetComponentInChildren<HolePopup>()?.FillTreasure(currentTreasue?.description ?? "", treasureReward);
        var rotate = false;
        var model = treasureList?.PopupModel(treasureIndex, out rotate);
        go.GetComponent<TreasurePopup>()?.Initialize(currentTreasue?.description ?? "", treasureReward, model, rotate);
    }

    /// <summary>The debug road to the treasure popup: a new treasure is buried and its popup comes at once.</summary>
    public void TestTreasurePopup()
    {
        SpawnTreasure(true);
        if (treasurePopup != null)
            World.level.player.AddPopup(treasurePopup, true, ShowTreasureWindow);
    }

    public void ResetTreasure()
    {
        if (currentTreasue != null)
            GameObject.Destroy(currentTreasue.gameObject);
        currentTreasue = null;
        remainingTreasureLayers = 0;
        pityCountTreasure = 0;
        treasureIndex = -1;
    }

    public void GiveTreasure()
    {
        if (currentTreasue == null)
            SpawnTreasure(true);
    }
}
