/*
 * Counts the bought cells of the home hole and, once all are there, replaces the building-site
 * decorations with the hole. ItemReady, run at once or after the pop, sets the hole up, restores a
 * loaded record and reports it to the home area. Load must come after Initialize, which clears the
 * record, and before ItemReady, which uses it.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The home hole's site, 2 x 2 cells: the hole, its saved tile record and the pit shape its neighbours give.</summary>
public sealed class HomeTileSystemDigHoleSO : HomeTileSystemSO
{
    public HomeTileSystemConstructSO[] construct = [];
    public HomeTileSystemSneakyVendorSO? sneakyVendor;
    public PriceFormulaeSO? priceFormulae;
    public MapTileSO mapData = new();
    public MapTile.DataFile status = new();
    public DigHoleHome? digHole;
    /// <summary>
    /// SetColors is reached from both UnlockCompleted and ItemReady; this keeps the colouring to
    /// one time.
    /// </summary>
    private bool coloured;
    // The hole was set up and, from a file, restored: from now on its own state is what the file keeps.
    private bool ready;

    public DigHoleHome? hole => digHole;

    public override void Initialized()
    {
        loaded = false;
        coloured = false;
        ready = false;
        digHole = null;
        status = new MapTile.DataFile();
    }

    /// <summary>
    /// Once complete, it answers true for every cell, since a further count would make unlocked
    /// differ from tileCount. Nearby purchases reshape the pit instead: with corners (2, 2) and (1,
    /// 1), those with x 0 to 3 and row up to 3.
    /// </summary>
    public override bool OutsideTile(int x, int z)
    {
        if (!isUnlocked)
            return !InRectangle(x, z);
        if (z <= topLeftCorner.y + 1 && x >= bottomRightCorner.x - 1 && x <= topLeftCorner.x + 1 && digHole.Alive())
            digHole.ResetPitMesh();
        return true;
    }

    public override void UnlockCompleted(bool animate)
    {
        foreach (var site in construct)
            site.Destroy();
        base.UnlockCompleted(animate);
        SetColors();
        // A vendor whose cell was bought first was turned away for lack of a hole, so it is asked
        // again, after SetColors has found digHole for it.
        if (sneakyVendor is { isUnlocked: true })
            sneakyVendor.UnlockCompleted(animate);
    }

    private void SetColors()
    {
        digHole ??= obj?.GetComponentInChildren<DigHoleHome>();
        if (digHole == null || coloured)
            return;
        coloured = true;
        digHole.system = this;
        digHole.SetColor(mapData);
    }

    public override void ItemReady()
    {
        DisableBlocks();
        SetColors();
        if (digHole == null)
            return;
        var prices = (priceFormulae ?? World.level.priceFormulae).GetTilePrices(0);
        digHole.Initialize(0, prices, mapData, true, 1, Color.white, true);
        if (loaded)
            digHole.RestoreFromData(status, false);
        // Set only after the restore, so a save during the pop writes the loaded record back, not
        // an unprepared hole.
        ready = true;
        homeTile?.HoleEnabled(digHole);
    }

    /// <summary>The home pit, its outer corners squared where a bought cell carries the ground on.</summary>
    public PitMeshData CreatePitProfile()
    {
        var profile = digHole?.pitProfile ?? pitProfile!;
        if (homeTile == null)
            return profile.CreateMainPitHome(false, false, false, false);
        var top = topLeftCorner;
        var bottom = bottomRightCorner;
        bool Bought(int x, int z) => homeTile.IsNeighbor(x, z);
        // With corners (2, 2) and (1, 1) the four flags test (3, 1); (3, 2) or (2, 3); (0, 2) or
        // (1, 3); and (0, 1).
        return profile.CreateMainPitHome(
            Bought(top.x + 1, bottom.y),
            Bought(top.x + 1, top.y) || Bought(top.x, top.y + 1),
            Bought(bottom.x - 1, top.y) || Bought(bottom.x, top.y + 1),
            Bought(bottom.x - 1, bottom.y));
    }

    public override void Save(SaveWriter file)
    {
        if (ready && digHole.Alive())
            status = digHole.SaveData();
        file.Write(status.ToSaved());
    }

    public override void Load(SaveReader file)
    {
        status = MapTile.DataFile.From(file.Read(MapTile.DataFile.className));
        loaded = true;
    }
}
