using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A statue being built ball by ball: each delivered ball flies to the next cell and stays there until the height it
/// lies in is finished, when the statue cut off at that height stands solid in place of the balls below it.
/// </summary>
public sealed class VoxelMatrix : NuggetConsumer
{
    sealed class Cuts
    {
        public readonly StatueVoxelCache cache = new();
    }

    /// <summary>The run's statue cuts, shared by every monument of the same shape.</summary>
    public static StatueVoxelCache cache => Run.Locals<Cuts>().cache;

    /// <summary>Cuts every statue of the profiles ahead, so that a plot bought later finds its statue cut.</summary>
    public static void Prepare(IEnumerable<MonumentSO> profiles, float voxelSize)
    {
        foreach (var mon in profiles)
        {
            if (mon.mesh != null)
                cache.Get(mon.mesh, Matrix4x4.CreateScale(mon.scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(mon.rotation)), voxelSize);
        }
    }

    public float voxelSize;
    public int elementId;
    public MeshRenderer? filledMonument;
    public readonly List<Nugget> nuggets = [];
    public VoxelFill fill = null!;

    public StatueVoxels statue => fill.statue;
    public int layer => fill.layer;
    public int currentLayer => fill.layer;
    public int layerCount => statue.layerCount;

    /// <summary>
    /// Sets the matrix up for the statue <paramref name="shape"/> (its mesh, turn and size) at <paramref name="pos"/>,
    /// showing the solid part in <paramref name="display"/> and the count in <paramref name="prog"/>.
    /// </summary>
    public void Initialize(Vector3 pos, float sz, Transform shape, Mesh mesh, MeshRenderer? display, Action? compl, Label? prog, int id, int val)
    {
        position = pos;
        voxelSize = sz;
        filledMonument = display;
        complete = compl;
        progress = prog;
        elementId = id;
        nuggetValue = val;
        unlimited = false;
        var turn = Matrix4x4.CreateScale(shape.lossyScale) * Matrix4x4.CreateFromQuaternion(shape.rotation);
        fill = new VoxelFill(cache.Get(mesh, turn, sz));
        capacity = fill.capacity;
        filled = 0;
        Show();
    }

    public override DropNugget? Drop(Nugget nug, float atm)
    {
        var change = fill.Take(out var cell);
        if (cell < 0)
            return null;
        filled = fill.filled;
        var flight = new DropNugget(nug, elementId, atm, position + statue.voxels[cell], cell + 1, KeepNugget);
        Changed(change);
        return flight;
    }

    /// <summary>A ball landed: it stays in the statue unless the solid part has grown past its cell.</summary>
    public bool KeepNugget(Nugget nug)
    {
        if (!fill.Keeps(nug.voxelNo))
            return false;
        nuggets.Add(nug);
        return true;
    }

    /// <summary>Balls carried in through the portal take their cells at once, the top of the pack first.</summary>
    public override void DirectFill(List<Nugget> list)
    {
        var change = FillChange.None;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var nug = list[i];
            change |= fill.Take(out var cell);
            if (cell < 0)
            {
                nug.Destroy();
                continue;
            }
            nug.PlaceInMonument(position + statue.voxels[cell], elementId, cell + 1);
            if (KeepNugget(nug))
                continue;
            nug.Destroy();
        }
        filled = fill.filled;
        Changed(change);
    }

    /// <summary>Cells filled by workers away from the statue.</summary>
    public void FillWithVirtualNuggets(int count)
    {
        var change = fill.AddVirtual(count);
        filled = fill.filled;
        Changed(change);
    }

    public void SetProgress(float prog)
    {
        fill.SetProgress(prog);
        filled = fill.filled;
        ClearBalls(float.PositiveInfinity);
        Show();
    }

    public void RestoreFromData(int fl, int lyr)
    {
        fill.Restore(fl, lyr);
        filled = fill.filled;
        ClearBalls(float.PositiveInfinity);
        Show();
    }

    /// <summary>The statue stands whole.</summary>
    public void Complete()
    {
        ClearBalls(float.PositiveInfinity);
        Show();
        complete?.Invoke();
    }

    void Changed(FillChange change)
    {
        if ((change & FillChange.SolidGrew) != 0)
            ClearBalls(fill.solidTop);
        if ((change & FillChange.Completed) != 0)
            Complete();
        else
            Show();
    }

    /// <summary>Takes away the kept balls at or below a height of the statue, now inside its solid part.</summary>
    void ClearBalls(float top)
    {
        for (var i = nuggets.Count - 1; i >= 0; i--)
        {
            var n = nuggets[i];
            if (n.Alive() && n.trans.position.Y - position.Y > top + voxelSize * 0.25f)
                continue;
            nuggets.RemoveAt(i);
            if (n.Alive())
                n.Destroy();
        }
    }

    void Show()
    {
        if (filledMonument != null)
        {
            filledMonument.SetMesh(fill.shownMesh, keepOld: true);
            filledMonument.enabled = fill.shownMesh != null;
        }
        if (progress != null)
            progress.text = fill.full ? LocalizationManager.GetLocalizedValue("complete") : progressText;
    }
}
