using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// One block of a layer. It holds the nuggets it will release, wears down while a unit's body or shovel touches
/// it, and breaks when its hardness is gone.
/// </summary>
public sealed class MapDestructable : Behaviour
{
    private const float digPointHeight = 0.3f;
    private const float flashTime = 0.2f;
    private const float flashStart = 0.5f;

    public MapLayer mapLayer = null!;
    public int id;
    public int nuggetCount;
    public readonly List<Nugget> nuggets = [];
    public VariableBoolSO? use9_8Features;
    public bool active;
    public float spawnRadius;
    public float spawnHeightMin;
    public float spawnHeightMax;
    public float hardness;
    public int hardl;
    public bool breakFlash;
    public Vector3 digPoint;
    public required MeshRenderer rend;

    /// <summary>Sizes the band that its nuggets are placed in from the block's bounds and the ball radius.</summary>
    public void Initalize()
    {
        var r = Level.nuggetRadius;
        var extents = rend.worldBounds.extents;
        spawnRadius = extents.X - r;
        spawnHeightMin = MathF.Max(extents.Y - r, r);
        spawnHeightMax = spawnHeightMin + 0.5f * r;
        active = true;
        nuggets.Clear();
    }

    public void Enable(float hard, int hl)
    {
        // A layer that was passed over without being dug (a restore, a simulated dig) still holds its old nuggets.
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        gameObject.SetActive(true);
        active = true;
        hardness = hard;
        hardl = hl;
        digPoint = transform.position + Vector3.UnitY * digPointHeight;
    }

    /// <summary>Takes nuggets for the block; answers the extra balls that it took of <paramref name="xtra"/>.</summary>
    public int AddNuggets(DigHole tile, bool special, int type, Material? mat, float xtra, Color clr)
    {
        var rand = Rand.gameplay;
        nuggetCount = World.level.NuggetsToAdd();
        var extra = 0;
        if (xtra > 0)
        {
            extra = (int)xtra;
            if (xtra > extra && rand.value < 0.5f)
                extra++;
            nuggetCount += extra;
        }
        var centre = transform.position;
        for (var i = 0; i < nuggetCount; i++)
        {
            var c = rand.insideUnitCircle * spawnRadius;
            var pos = new Vector3(centre.X + c.X, centre.Y + rand.Range(spawnHeightMin, spawnHeightMax), centre.Z + c.Y);
            Nugget nugget;
            if (special)
            {
                nugget = World.level.CreateNugget(pos, false, (NuggetType)type, true);
                nugget.SetShellMaterial(mat, clr);
            }
            else
            {
                nugget = World.level.CreateNugget(pos, tile.gemsUnlocked, NuggetType.Gem, false);
                nugget.SetShellMaterial(mat, tile.digColor);
            }
            // A hole may draw each ball's kind afresh, as the home hole does.
            tile.GetNuggetValue();
            nugget.Initialize(tile, mapLayer, id);
            nuggets.Add(nugget);
        }
        return extra;
    }

    /// <summary>Takes over a nugget from elsewhere, moving it into the block's band when it lies outside it.</summary>
    public void IncludeNugget(Nugget nugget)
    {
        var p = nugget.transform.position;
        var y = transform.position.Y;
        if (p.Y > y + spawnHeightMax || p.Y < y - spawnHeightMax)
            nugget.transform.position = new Vector3(p.X, y + Rand.gameplay.Range(spawnHeightMin, spawnHeightMax), p.Z);
        nuggets.Add(nugget);
        nuggetCount = nuggets.Count;
    }

    public void Disable()
    {
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        active = false;
        gameObject.SetActive(false);
    }

    public void Destroy()
    {
        Disable();
        mapLayer.ChildRemoved(id);
    }

    protected override void OnCollisionEnter(Collision collision) => BodyTouch(collision.collider);

    protected override void OnCollisionStay(Collision collision)
    {
        if (hardness > 0 || mapLayer.destroyable)
            BodyTouch(collision.collider);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Shovel") || !active)
            return;
        if (!mapLayer.destroyable && !(mapLayer.isCurrent && World.level.isSuperShovel))
            return;
        if (other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        // A worker's shovel meets the same gate as its body, or it would dig gem and gold layers it may not.
        if (mapLayer.destroyable && unit is AIUnit)
            GatedDig(unit);
        else
            Break(unit);
    }

    private void BodyTouch(Collider other)
    {
        if (!active || !other.CompareTag("Player") || other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        if (mapLayer.destroyable)
            GatedDig(unit);
        else if (mapLayer.isCurrent && World.level.isSuperShovel && unit is PlayerController)
            Break(unit);
    }

    // Wears the block when the unit may dig its layer, taking up the plot's jackhammer if that is what it needs.
    private void GatedDig(UnitController unit)
    {
        var type = mapLayer.blockLayerType;
        var tile = mapLayer.hole.InitializeMapTile;
        if (unit.CanDigBlockLayer(type, false, false))
        {
            Break(unit);
            if (tile != null)
                unit.ReleaseJackhammer(tile);
            ReportDigThrough(unit, type);
            return;
        }
        if (tile != null)
            unit.AttachJackhammer(type, tile);
        if (!unit.CanDigBlockLayer(type, true, false))
        {
            MainUI.currentOrNull?.OpenBlockLayerTutorialPopup(1, type, unit);
            return;
        }
        Break(unit);
        ReportDigThrough(unit, type);
    }

    // A worker wearing a gem or gold block tells the block-layer panel, which heeds it only while the worker sleeps.
    private static void ReportDigThrough(UnitController unit, BlockLayerType type)
    {
        if (unit is AIUnit worker && type.IsSpecial())
            World.MainManager?.blockLayerNotifManager?.RaiseHoldThrough(worker);
    }

    /// <summary>Wears the block for one touch and breaks it once its hardness is gone.</summary>
    public void Break(UnitController unit)
    {
        // A broken block is gone: a second touch in the same frame must not take it from its layer again.
        if (!active)
            return;
        var s = unit.shovelLevel;
        if (hardl - s <= 0)
            hardness = 0;
        else
        {
            hardness -= Time.deltaTime * hardl / (hardl - s);
            if (hardness > 0)
            {
                Flash();
                unit.Dig();
                World.current.ShowDigParticles(digPoint, mapLayer.color);
                return;
            }
        }

        if (unit is PlayerController player && nuggets.Count > 0)
            ChooseSpecialNugget(player);

        if (unit.effects)
        {
            gameObject.SetActive(false);
            World.level.BreakBlock(transform, mapLayer, nuggets);
            unit.BlockBroken();
            nuggets.Clear();
        }
        else
        {
            foreach (var n in nuggets)
                n.Release(false);
            nuggets.Clear();
            gameObject.SetActive(false);
        }
        active = false;
        mapLayer.ChildRemoved(id);
        unit.Dig();
    }

    // The player's magnet and giant offers ride on one nugget of the block it breaks.
    private void ChooseSpecialNugget(PlayerController player)
    {
        Nugget? chosen = null;
        if (use9_8Features is { value: true })
        {
            foreach (var n in nuggets)
                if (n.hasShell)
                {
                    chosen = n;
                    break;
                }
        }
        else
            chosen = nuggets[0];

        var turn = NuggetType.Ball;
        if (player.spawnMagnet && RewardedAds.isAdReady)
            turn = NuggetType.Magnet;
        else if (player.spawnGiant && RewardedAds.isAdReady)
            turn = NuggetType.Giant;

        if (player.ballsIntoGemsEnabled)
            foreach (var n in nuggets)
                n.ConvertTo(NuggetType.Gem);

        if (chosen == null)
            return;
        if (turn == NuggetType.Magnet)
        {
            chosen.ConvertTo(NuggetType.Magnet);
            player.MagnetSpawned();
        }
        else if (turn == NuggetType.Giant)
        {
            chosen.ConvertTo(NuggetType.Giant);
            player.GiantSpawned();
        }
    }

    private void Flash()
    {
        if (breakFlash)
            return;
        breakFlash = true;
        var grey = new Color(flashStart, flashStart, flashStart, 1);
        Tween.Colour(rend, grey, Color.black, flashTime, c => rend.emission = c).OnComplete(() => breakFlash = false);
    }
}
