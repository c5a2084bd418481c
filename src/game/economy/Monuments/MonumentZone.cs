using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A tile's monument area: bought on its pad, then built into a statue from the tile's balls delivered to its drop
/// zone, from workers away and through the portal. Once the statue stands whole the tile's balls sell for more.
/// </summary>
public sealed partial class MonumentZone : UnlockableTile
{
    public const float voxelDiameter = 1.5f;
    public const string className = "MonumentZone+DataFile";

    public MapTile? tile;
    /// <summary>The statue's transform: its mesh gives the shape; its own renderer stays off.</summary>
    public Transform? monument;
    public Transform? dropZone;
    public MeshRenderer? filledMonument;
    public Canvas? canvas;
    public Label? progress;
    public Label? ballValue;
    public GameObject? lockImage;

    public VoxelMatrix? voxelMatrix;
    public DropZone? dropz;

    public bool started => voxelMatrix != null && voxelMatrix.filled > 0;
    public int missing => voxelMatrix == null ? 0 : voxelMatrix.missing;
    public bool available => voxelMatrix != null && isActive && voxelMatrix.filled < voxelMatrix.capacity;
    public bool complete => voxelMatrix != null && voxelMatrix.capacity > 0 && voxelMatrix.filled >= voxelMatrix.capacity;
    /// <summary>The statue, as the completion popup shows it.</summary>
    public GameObject? statue => monument?.gameObject;

    protected override void OnEnable()
    {
        base.OnEnable();
        Level.RegisterMonument(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Level.UnregisterMonument(this);
    }

    /// <summary>Sets the area up for its tile; <paramref name="value"/> is the ball value once the statue stands.</summary>
    public void Initialize(int value, MonumentSO mon, bool isNew, bool locked)
    {
        if (monument == null || mon.mesh == null)
            throw new InvalidOperationException("a monument needs a statue and a shape");
        monument.localRotation = Rotations.Euler(mon.rotation);
        monument.localScale = mon.scale;
        if (canvas != null)
            canvas.worldCamera = gv.coreOrNull?.mainCamera;
        if (monument.gameObject.GetComponent<MeshRenderer>() is { } shape)
        {
            shape.SetMesh(mon.mesh, keepOld: true);
            shape.enabled = false;
        }
        var size = Level.nuggetRadius * voxelDiameter;
        // The first monument set up cuts every statue, while the game loads.
        if (World.levelOrNull is { } running)
            VoxelMatrix.Prepare(running.monumentProfiles, size);
        voxelMatrix ??= gameObject.Add(new VoxelMatrix());
        voxelMatrix.Initialize(monument.position, size, monument, mon.mesh, filledMonument,
            MonumentCompleted, progress, id, tile?.nuggetValue ?? 0);
        if (ballValue != null)
            ballValue.text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite=0>", value);
        dropz = dropZone?.gameObject.GetComponent<DropZone>();
        if (World.levelOrNull is { } level)
            dropz?.Initailize(voxelMatrix, level.player.DroppedNuggets);
        if (isNew)
        {
            GetReady();
            if (locked)
                Enable(false);
        }
    }

    public void DirectFill(List<Nugget> list) => voxelMatrix?.DirectFill(list);

    public void FillWithVirtualNuggets(int count) => voxelMatrix?.FillWithVirtualNuggets(count);

    /// <summary>Fills the statue to a part of it, leaving the last cell empty, and opens the drop zone.</summary>
    public void SetProgress(float prog)
    {
        voxelMatrix?.SetProgress(prog);
        dropz?.Enable(true);
    }

    public void LockPrice(string text) => purchaseable?.Lock(text);

    public void UnlockPrice() => purchaseable?.Unlock();

    /// <summary>The last cell was filled: the drop zone closes and the tile's balls are worth more from now on.</summary>
    public void MonumentCompleted()
    {
        dropz?.Enable(false);
        tile?.MonumentCompleted(false);
        World.levelOrNull?.MonumentCompleted();
        lockImage?.SetActive(false);
    }

    public override void Unlocked()
    {
        base.Unlocked();
        World.levelOrNull?.MonumentZoneUnlocked();
    }

    public new void SaveToFile(SaveWriter file) => file.Write(new SavedObject(className)
        .Int(nameof(id), id)
        .Int("payed", SavedPayment.inFloat)
        .Float("newPayed", payed)
        .Int("filled", voxelMatrix?.filled ?? 0)
        .Int("layer", voxelMatrix?.layer ?? 0));

    /// <summary>Takes up a saved monument: a started statue counts as paid, and a whole one boosts its tile quietly.</summary>
    public void RestoreFromData(SavedRecord data)
    {
        var fill = data.Int("filled");
        var saved = SavedPayment.Of(data.Int("payed"), data.Float("newPayed"));
        if (!float.IsFinite(saved) || saved < 0 || fill < 0)
            throw new SaveFormatException($"a monument payment of {saved} and fill of {fill}");
        payed = fill > 0 ? cost : saved;
        if (voxelMatrix != null)
        {
            voxelMatrix.RestoreFromData(fill, data.Int("layer"));
            if (complete)
            {
                lockImage?.SetActive(false);
                dropz?.Enable(false);
                tile?.MonumentCompleted(true);
            }
        }
        GetReady();
    }
}
