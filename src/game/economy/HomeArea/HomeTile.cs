using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The home area left of the first plot. Once its entry is paid, a small grid of ground cells is laid out and the
/// player buys further cells one by one, by coins or, for one pad at a time, by a video. Groups of cells are sites:
/// when every cell of a site is bought, its object (the house, the home hole, a vendor, the scooter, the chest or
/// decorations) is placed on them.
/// </summary>
public sealed partial class HomeTile : UnlockableTile
{
    /// <summary>Most rows, and most cells in a row.</summary>
    public int maxTilesForward = 4;
    public int maxTilesLeft = 3;

    /// <summary>Placeholder colours in the meshes, replaced by the profile's surface and dig colours.</summary>
    public Color SurfaceNeutralColor = Color.white;
    public Color LayerNeutralColor = Color.white;
    /// <summary>How far along x the ground mesh moves when the home hole is enabled.</summary>
    public float envOffset;
    /// <summary>The advert location of the pad that can be bought by video.</summary>
    public string rvLocation = "homeTile";

    public required Transform tileRoot;
    public MeshRenderer? environment;
    public MeshRenderer[] blocks = [];
    public required Template<PurchaseableGridBlock> padTemplate;
    public required Template<TilableBlock> cellTemplate;
    public MapTileSO mapData = new();
    public required MineshaftSO pitProfile;
    public PriceFormulaSO? priceHomeTile;
    public HomeTileSystemSO[] systems = [];
    public VariableHomeTileSO homeTile = new();

    public bool isPlayerInside;
    public DigHoleHome? hole;
    public readonly List<List<float>> rows = [];
    public int rowCount;
    public readonly List<List<TilableBlock?>> blockList = [];
    public readonly List<PurchaseableGridBlock> priceTags = [];
    public EnvironmentMeshData? envData;
    public int left;
    public int systemsCount;
    /// <summary>The cells and sites stand: the entry was paid and play started with the area on.</summary>
    public bool assembled { get; private set; }
    /// <summary>The area came back from the file.</summary>
    public bool restored { get; private set; }

    private float tileableSize => pitProfile.tileableSize;

    /// <summary>The price of a cell at this grid distance from the starting cell.</summary>
    public float CellPrice(int distance) => priceHomeTile?.GetPrice(distance) ?? 0;

    /// <summary>Where the cell (x, z) and its pad stand under <see cref="tileRoot"/>.</summary>
    public Vector3 CellPosition(int x, int z) => new(-tileableSize * x, 0, tileableSize * (z - 1));

    /// <summary>At the level's creation: the entry price, the three first rows, the ground and every site.</summary>
    public void Initialize()
    {
        homeTile.value = this;
        priceHomeTile ??= gameObject.GetComponentInParent<Level>()?.priceFormulae.homeTile;
        NeutralColours.Replace(blocks, SurfaceNeutralColor, mapData.surfaceColor);
        NeutralColours.Replace(blocks, LayerNeutralColor, mapData.digColor);
        NewRows();
        envData = pitProfile.CreateEnvironmentSimple();
        ShowEnvironment();
        systemsCount = systems.Length;
        foreach (var site in systems)
            site.Initialize(this);
        if (World.levelOrNull?.player is { } player)
            player.house = Array.Find(systems, s => s is HomeTileSystemHouseSO) as HomeTileSystemHouseSO;
    }

    // The entry and the first three rows at the formula's prices.
    private void NewRows()
    {
        cost = CellPrice(0);
        float p = CellPrice(1);
        SetRows([[p], [0, p], [p]]);
        left = 1;
    }

    /// <summary>Replaces the rows; the cell objects keep the same shape, with none made yet.</summary>
    private void SetRows(IReadOnlyList<IReadOnlyList<float>> prices)
    {
        rows.Clear();
        blockList.Clear();
        foreach (var row in prices)
        {
            rows.Add([.. row]);
            blockList.Add([.. row.Select(_ => (TilableBlock?)null)]);
        }
        rowCount = rows.Count;
    }

    /// <summary>At play start with the area on: the entry pad, and the cells when the entry is paid.</summary>
    public void Play()
    {
        // The price tuning is read after creation: a new area takes its prices from it.
        if (!restored)
            NewRows();
        else
            cost = CellPrice(0);
        GetReady();
        if (debt == 0)
            Assemble(false);
    }

    /// <summary>At play start with the area off: nothing of it shows.</summary>
    public void Disable()
    {
        tileRoot.gameObject.SetActive(false);
        purchaseable?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    // The area keeps its payment in a section of its own at the end of the file, not among the areas.
    protected override void OnEnable() { }

    protected override void OnDisable() { }

    /// <summary>The entry was paid.</summary>
    public override void Unlocked() => Assemble(true);

    /// <summary>Lays out the bought cells and the pads, lets the sites hear of their cells and grows the ground.</summary>
    public void Assemble(bool animate)
    {
        if (assembled)
            return;
        assembled = true;
        tileRoot.gameObject.SetActive(true);
        left = 0;
        for (int z = 0; z < rows.Count; z++)
        {
            var row = rows[z];
            for (int x = 0; x < row.Count; x++)
            {
                if (row[x] != 0)
                {
                    AddBlock(x, z);
                    continue;
                }
                var cell = MakeCell(x, z);
                foreach (var site in systems)
                    site.TileUnlocked(x, z, animate, cell);
            }
            left = Math.Max(left, row.Count);
        }
        for (int z = 0; z < rows.Count; z++)
            for (int x = 0; x < rows[z].Count; x++)
                UpdateNeighbor(x, z);
        GrowBack(tileableSize * rowCount);
        GrowLeft(tileableSize * left);
        ResetPriceTags();
    }

    private TilableBlock MakeCell(int x, int z)
    {
        var cell = cellTemplate.Instantiate(tileRoot);
        cell.gameObject.name = $"Cell{x}{z}";
        blockList[z][x] = cell;
        UpdateMesh(cell, x, z);
        return cell;
    }

    /// <summary>The ground grows backwards, and the first plot's ground with it.</summary>
    private void GrowBack(float dist)
    {
        if (envData != null && environment != null)
            environment.SetMesh(pitProfile.EnvironmentGrowBack(envData, dist));
        World.levelOrNull?.EnvironmentGrowBack(dist);
    }

    /// <summary>The ground's left edge moves out by <paramref name="dist"/>.</summary>
    private void GrowLeft(float dist)
    {
        if (envData == null)
            return;
        var points = envData.points;
        float edge = points[0].X;
        for (int i = 0; i < points.Length; i++)
            if (points[i].X == edge)
            {
                points[i].X -= dist;
                envData.uvs[i].X -= dist;
            }
        ShowEnvironment();
    }

    private void ShowEnvironment()
    {
        if (envData != null && environment != null)
            environment.SetMesh(pitProfile.EnvirontmentMesh(envData));
    }

    /// <summary>With the home hole enabled the ground moves aside for it.</summary>
    public void EnvironmentOffset()
    {
        if (environment == null)
            return;
        var p = environment.transform.localPosition;
        environment.transform.localPosition = new Vector3(p.X + envOffset, 0, p.Z);
    }

    public void HoleEnabled(DigHoleHome digHole)
    {
        hole = digHole;
        if (isPlayerInside && World.levelOrNull?.player is { } player)
            player.currentHole = digHole;
        EnvironmentOffset();
    }

    public void PlayerEntered()
    {
        if (hole != null && World.levelOrNull?.player is { } player)
            player.currentHole = hole;
        isPlayerInside = true;
    }

    public void PlayerLeft()
    {
        isPlayerInside = false;
        ResetPriceTags();
    }

    /// <summary>A plot was bought: the house may need that plot's balls.</summary>
    public void TileUnlocked(int tileCount)
    {
        foreach (var site in systems)
            if (site is HomeTileSystemHouseSO house)
                house.TileWasUnlocked(tileCount);
    }

    /// <summary>Where the guide leads the player to buy the entry.</summary>
    public Vector3 PadPosition => purchaseable != null ? purchaseable.transform.position : transform.position;
}
