using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A cell of the home grid: x is the cell, y the row.</summary>
public readonly record struct GridPoint(int x, int y);

/// <summary>
/// A site of the home area: a rectangle of cells that, once every one of them is bought, gets its object placed on
/// them. Sites that keep a state write a record after their key in the home section.
/// </summary>
public abstract class HomeTileSystemSO
{
    public const float popDelay = 0.5f;
    public const float popTime = 0.5f;

    public int uniqueIdentifier;
    public bool saveStaus;
    /// <summary>The corner with the larger x and row, and the one with the smaller.</summary>
    public GridPoint topLeftCorner;
    public GridPoint bottomRightCorner;
    /// <summary>Where the site's object stands.</summary>
    public GridPoint center;
    public Template<Transform>? template;
    public MineshaftSO? pitProfile;
    public HomeTile? homeTile;

    public GameObject? obj;
    public int unlocked;
    public int tileCount;
    public readonly List<TilableBlock> blocks = [];
    /// <summary>A record came from the file; it is written back even while the site is not complete.</summary>
    public bool loaded;

    public bool isUnlocked => unlocked == tileCount;

    public bool canSaveData => saveStaus && (isUnlocked || loaded);

    public void Initialize(HomeTile home)
    {
        homeTile = home;
        pitProfile ??= home.pitProfile;
        unlocked = 0;
        tileCount = (topLeftCorner.x - bottomRightCorner.x + 1) * (topLeftCorner.y - bottomRightCorner.y + 1);
        obj = null;
        blocks.Clear();
        loaded = false;
        Initialized();
    }

    public void TileUnlocked(int x, int z, bool animate, TilableBlock block)
    {
        if (OutsideTile(x, z))
            return;
        unlocked++;
        blocks.Add(block);
        if (unlocked == tileCount)
            UnlockCompleted(animate);
    }

    public void DisableBlocks()
    {
        foreach (var block in blocks)
            block.Disable();
    }

    protected bool InRectangle(int x, int z) =>
        x >= bottomRightCorner.x && x <= topLeftCorner.x && z >= bottomRightCorner.y && z <= topLeftCorner.y;

    /// <summary>Where the object stands under the area's cell root.</summary>
    public Vector3 ObjectPosition
    {
        get
        {
            float size = (pitProfile ?? homeTile!.pitProfile).tileableSize;
            return new Vector3(-size * center.x, 0, size * (center.y - 1));
        }
    }

    public virtual bool OutsideTile(int x, int z) => !InRectangle(x, z);

    public virtual void Initialized() { }

    /// <summary>Every cell is bought: the object is made, and pops up when <paramref name="animate"/>.</summary>
    public virtual void UnlockCompleted(bool animate)
    {
        if (template == null || homeTile == null)
            return;
        var made = template.Instantiate(homeTile.tileRoot);
        made.localPosition = ObjectPosition;
        obj = made.gameObject;
        if (!animate)
        {
            ItemReady();
            return;
        }
        made.localScale = Vector3.Zero;
        made.TweenLocalScale(1f, popTime).SetDelay(popDelay).SetEase(Ease.OutBack).OnComplete(ItemReady);
    }

    public virtual void ItemReady() { }

    public abstract void Save(SaveWriter file);

    public abstract void Load(SaveReader file);
}

/// <summary>A site with nothing to keep: decorations, a stall.</summary>
public class HomeTileSystemFixedSO : HomeTileSystemSO
{
    public override void Save(SaveWriter file) { }

    public override void Load(SaveReader file) { }
}

/// <summary>A building-site decoration, shown on its cells until the real site there is done.</summary>
public sealed class HomeTileSystemConstructSO : HomeTileSystemFixedSO
{
    public const float shrinkTime = 0.5f;

    public bool disabled;

    public override void Initialized() => disabled = false;

    public override void UnlockCompleted(bool animate)
    {
        if (!disabled)
            base.UnlockCompleted(animate);
    }

    public void Disable()
    {
        disabled = true;
        if (obj == null)
            return;
        var gone = obj;
        obj = null;
        gone.transform.TweenLocalScale(0f, shrinkTime).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(gone));
    }

    public void Destroy()
    {
        disabled = true;
        if (obj != null)
            GameObject.Destroy(obj);
        obj = null;
    }
}

/// <summary>The home scooter: ridden for a video at its spot.</summary>
public sealed class HomeTileSystemScooterSO : HomeTileSystemFixedSO
{
    public string rvLocation = "homeScooter";

    public ScooterContainer? scooter => obj?.GetComponentInChildren<ScooterContainer>();

    public override void UnlockCompleted(bool animate)
    {
        base.UnlockCompleted(animate);
        if (scooter is not { } container)
            return;
        container.AdTriggerEvent(rvLocation);
        container.Initialize(false);
    }
}

/// <summary>The home's travelling vendor: it stands by the home hole once both are bought.</summary>
public sealed class HomeTileSystemSneakyVendorSO : HomeTileSystemFixedSO
{
    public HomeTileSystemDigHoleSO? hole;
    public HomeTileUniversalSneaky? sneaky;

    public override void UnlockCompleted(bool animate)
    {
        if (hole is not { isUnlocked: true } || unlocked != 1 || obj != null)
            return;
        base.UnlockCompleted(animate);
        sneaky = obj?.GetComponentInChildren<HomeTileUniversalSneaky>();
        if (sneaky == null)
            return;
        sneaky.Initialize(hole.hole);
        if (World.levelOrNull is { sneakyEnabled: true })
        {
            Show(true);
            PopIn();
        }
    }

    public void Show(bool on)
    {
        if (sneaky.Alive())
            sneaky.Show(on);
    }

    public void PopIn()
    {
        if (sneaky.Alive())
            sneaky.PopIn();
    }

    public bool Active() => sneaky.Alive();

    public Vector3[] Focused(bool onPitFloor) => sneaky.Alive() ? sneaky.Focused(onPitFloor) : [];
}

/// <summary>The treasure chest: gems for a video, once.</summary>
public sealed class HomeTileSystemChestSO : HomeTileSystemSO
{
    public bool claimed;

    public override void Initialized() => claimed = false;

    public override void UnlockCompleted(bool animate)
    {
        if (claimed)
            return;
        base.UnlockCompleted(animate);
        obj?.GetComponentInChildren<HomeTileTreasure>()?.Initialize(this);
    }

    public override void Save(SaveWriter file) => file.WriteBool(claimed);

    public override void Load(SaveReader file)
    {
        claimed = file.ReadBool();
        loaded = true;
    }
}

/// <summary>The house: built part by part from delivered balls, then open for a rest.</summary>
public sealed class HomeTileSystemHouseSO : HomeTileSystemSO, IGuideHouse
{
    /// <summary>What the file keeps of the house.</summary>
    public sealed class Status
    {
        public const string className = "HomeTileSystemHouseSO+Status";

        public int buildProgress;
        public int filled;
        public bool visited;

        public SavedObject ToSaved() => new SavedObject(className)
            .Int(nameof(buildProgress), buildProgress)
            .Int(nameof(filled), filled)
            .Bool(nameof(visited), visited);

        public static Status From(SavedRecord r)
        {
            var s = new Status { buildProgress = r.Int(nameof(buildProgress)), filled = r.Int(nameof(filled)), visited = r.Bool(nameof(visited)) };
            if (s.buildProgress < 0 || s.filled < 0)
                throw new SaveFormatException($"a house at part {s.buildProgress} with {s.filled} balls");
            return s;
        }
    }

    public HomeTileSystemConstructSO[] construct = [];
    public HomeTileHouse? house;
    public Status status = new();

    public override void Initialized() => status = new Status();

    public override void UnlockCompleted(bool animate)
    {
        foreach (var site in construct)
            site.Disable();
        base.UnlockCompleted(animate);
        house = obj?.GetComponentInChildren<HomeTileHouse>();
        if (house == null)
            return;
        house.houseSystem = this;
        house.Initialize(status.buildProgress, status.filled, animate);
    }

    public override void Save(SaveWriter file)
    {
        if (house.Alive())
        {
            status.buildProgress = house.Progress(out int filled);
            status.filled = filled;
        }
        file.Write(status.ToSaved());
    }

    public override void Load(SaveReader file)
    {
        status = Status.From(file.Read(Status.className));
        loaded = true;
    }

    public void Visited()
    {
        status.visited = true;
    }

    public void TileWasUnlocked(int tileCount)
    {
        if (house.Alive())
            house.TileWasUnlocked(tileCount);
    }

    public bool onboarding => house.Alive() && house.complete && !status.visited;

    public Vector3 onboardingPoint => house.Alive() ? house.onboardingPoint : Vector3.Zero;
}
