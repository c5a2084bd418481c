using Paydirt.Platform;

namespace Paydirt.Game;

// The grid of ground cells: x grows to the left up to three cells, z grows backwards up to four rows. A cell's price
// is the formula at its grid distance from the starting cell (0, 1); a part payment stays as a lower price.
public sealed partial class HomeTile
{
    /// <summary>A pad for sale on the empty cell (x, z).</summary>
    public void AddBlock(int x, int z)
    {
        var pad = padTemplate.Instantiate(tileRoot);
        pad.gameObject.name = $"Pad{x}{z}";
        pad.transform.localPosition = CellPosition(x, z);
        pad.Initialize(this, x, z, rows[z][x]);
        priceTags.Add(pad);
    }

    /// <summary>Exactly one pad offers a video, drawn anew each time; all others show their price.</summary>
    public void ResetPriceTags()
    {
        if (priceTags.Count == 0)
            return;
        int video = gameObject.run.random.Range(0, priceTags.Count);
        for (int i = 0; i < priceTags.Count; i++)
            priceTags[i].ResetVideo(i == video ? rvLocation : "");
    }

    public void Pay(int x, int z, float amount)
    {
        if (z < rows.Count && x < rows[z].Count)
            rows[z][x] = Math.Max(0, rows[z][x] - amount);
    }

    /// <summary>The pad of cell (x, z) was paid off or won by video: the cell rises and the grid grows round it.</summary>
    public void UnlockedBlock(int x, int z, PurchaseableGridBlock pad)
    {
        rows[z][x] = 0;
        priceTags.Remove(pad);
        var cell = MakeCell(x, z);
        cell.Emerge();

        // The ground is as wide as the longest row, as the area lays it out when it is assembled.
        if (x + 1 > left)
        {
            left++;
            GrowLeft(tileableSize);
        }
        var row = rows[z];
        if (x < maxTilesLeft - 1 && x == row.Count - 1)
        {
            row.Add(CellPrice(Math.Abs(z - 1) + x + 1));
            blockList[z].Add(null);
            AddBlock(x + 1, z);
        }
        if (z > 0 && rows[z - 1].Count < x + 1)
            FillNeighborRow(rows[z - 1], z - 1, rows[z - 1].Count, x);
        if (z < maxTilesForward - 1 && z == rows.Count - 1)
        {
            rows.Add([]);
            blockList.Add([]);
            rowCount++;
            GrowBack(tileableSize);
        }
        if (z + 1 < rows.Count && rows[z + 1].Count < x + 1)
            FillNeighborRow(rows[z + 1], z + 1, rows[z + 1].Count, x);

        UpdateNeighbor(x - 1, z);
        UpdateNeighbor(x + 1, z);
        for (int dx = -1; dx <= 1; dx++)
        {
            UpdateNeighbor(x + dx, z - 1);
            UpdateNeighbor(x + dx, z + 1);
        }
        foreach (var site in systems)
            site.TileUnlocked(x, z, true, cell);
        // A cell won by video was saved by its pad before it counted as bought.
        GameData.Save();
    }

    /// <summary>Row z gets empty cells with pads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void FillNeighborRow(List<float> row, int z, int from, int to)
    {
        for (int x = from; x <= to; x++)
        {
            blockList[z].Add(null);
            row.Add(CellPrice(Math.Abs(z - 1) + x));
            AddBlock(x, z);
        }
    }

    /// <summary>Shapes a cell for its bought neighbours: square corners where the ground carries on.</summary>
    public void UpdateMesh(TilableBlock block, int x, int z)
    {
        bool top = HasNeighbor(z + 1, x);
        bool right = x > 0 && HasNeighbor(z, x - 1);
        bool bottom = HasNeighbor(z - 1, x);
        bool leftSide = HasNeighbor(z, x + 1);
        block.pitProfile = pitProfile;
        block.Initialize(x, z, top, right, bottom, leftSide, SurfaceNeutralColor, mapData.surfaceColor, LayerNeutralColor, mapData.digColor);
    }

    public void UpdateNeighbor(int x, int z)
    {
        if (x < 0 || z < 0 || z >= blockList.Count || x >= blockList[z].Count)
            return;
        if (blockList[z][x] is { } block && rows[z][x] == 0)
            UpdateMesh(block, x, z);
    }

    /// <summary>The row exists, x is inside it and the cell is bought.</summary>
    public bool HasNeighbor(int row, int x) => row >= 0 && row < rows.Count && x >= 0 && x < rows[row].Count && rows[row][x] == 0;

    /// <summary>The cell (x, z) is bought.</summary>
    public bool IsNeighbor(int x, int z) => HasNeighbor(z, x);
}
