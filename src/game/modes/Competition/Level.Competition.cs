using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The race's arena beside the row: the player's plot and, for the countdown, the rivals' two plots in front of it.
public sealed partial class Level
{
    public const string arenaTemplate = "CompetitionTileDiggable";
    public const string arenaTileName = "CompetitionTile";
    public const string rivalTileName = "AICompetitionTile";
    public const string rivalFigureName = "AIUint";
    public const string arenaLabelPath = "name/Info/name";

    private static readonly Vector3 homeBesideArena = new(-19.25f, -0.01f, -46.25f);
    private static readonly Vector3 environmentBesideArena = new(45.5f, 0.01f, -50);
    private static readonly Vector3 arenaStart = new(0, 0, -46);
    private static readonly Vector3 homeBesideRow = new(-12.75f, -0.01f, 3.75f);
    private const float walkwayZ = 4;

    /// <summary>Where the arena's plots are made; nothing under it is ever saved.</summary>
    public Transform? competitionRoot;
    public MapTile? competitionTile;
    /// <summary>The player's place before the race.</summary>
    public Vector3 playPosition;

    /// <summary>Whether a part of the game belongs to the arena, and so has no place in the save file.</summary>
    public bool InArena(Component part) => competitionRoot != null && part.transform.IsChildOf(competitionRoot);

    /// <summary>Builds the arena: the player's plot, the home area and meadow moved beside it, and the rivals' plots.</summary>
    public void CreatCompetitionTile()
    {
        if (competitionRoot == null)
            return;
        competitionTile = ArenaTile(arenaTileName, isNew: true, z: 0, CompetitionManager.playerLabel);
        if (homeTile != null)
            homeTile.transform.localPosition = homeBesideArena;
        if (environment != null)
            environment.localPosition = environmentBesideArena;
        playPosition = player.transform.position;
        player.LetGoOfLadder();
        player.transform.position = arenaStart;
        player.currentHole = competitionTile.hole;
        var manager = CompetitionManager.Instance;
        for (int i = 0; i < 2; i++)
        {
            var label = manager == null ? "" : i == 0 ? manager.rival1.name : manager.rival2.name;
            var rival = ArenaTile(rivalTileName + i, isNew: false, z: -10 * (i + 1), label);
            if (rival.transform.Find(rivalFigureName) is { } figure)
            {
                figure.gameObject.SetActive(true);
                figure.gameObject.GetComponent<RivalFigure>()?.Show(i);
            }
        }
    }

    private MapTile ArenaTile(string name, bool isNew, float z, string label)
    {
        var tile = gameObject.run.templates.Instantiate<MapTile>(arenaTemplate, competitionRoot);
        tile.gameObject.name = name;
        tile.id = 0;
        var (egg, multiplier, loop) = eggBoostModel.GetEgg(0);
        tile.Initialize(1, isNew, priceFormulae.GetTilePrices(0), tileProfileList[0], treeInfo[0], monumentProfiles[0], nameSets[0],
            0, multiplier, egg, loop, 0, z);
        // No treasure is buried in a race pit: it would take the next one of the row's sequence, which is saved, and
        // its window would come after the pit is gone.
        tile.hole.treasureList = null;
        if (tile.transform.Find(arenaLabelPath)?.gameObject.GetComponent<Label>() is { } text)
            text.text = LocalizationManager.GetLocalizedValue(label.ToLowerInvariant());
        return tile;
    }

    /// <summary>The countdown is over: the rivals' plots go, the rivals racing on unseen.</summary>
    public void CloseAITile()
    {
        if (competitionRoot == null)
            return;
        for (int i = 2; i >= 1; i--)
            if (i < competitionRoot.childCount)
                DisposeArenaTile(competitionRoot.GetChild(i));
    }

    /// <summary>The race is over: the arena goes and the player, the home area and the meadow are back by the row.</summary>
    public void EndCompetitionTile()
    {
        if (competitionRoot != null && competitionRoot.childCount > 0)
            DisposeArenaTile(competitionRoot.GetChild(0));
        competitionTile = null;
        player.LetGoOfLadder();
        player.transform.position = new Vector3(playPosition.X, 0, walkwayZ);
        if (homeTile != null)
            homeTile.transform.localPosition = homeBesideRow;
        if (environment != null)
            environment.localPosition = new Vector3(nextTilePosition, tileCount % 2 == 1 ? 0.01f : 0, 0);
    }

    /// <summary>
    /// The plot the player stands on: the bought plot whose stretch of the row holds the player, else the last bought
    /// one.
    /// </summary>
    public MapTile TileUnderPlayer()
    {
        var x = player.transform.position.X;
        MapTile? lastBought = null;
        foreach (var tile in tiles)
        {
            if (tile.debt > 0)
                continue;
            lastBought = tile;
            var right = tile.pitRightBorder;
            if (x < right && x >= right - tile.tileLength)
                return tile;
        }
        return lastBought ?? tiles[0];
    }

    // The balls of an arena plot are the level's pooled ones: those still in its blocks and those lying loose go back to
    // the pool before the plot goes. The plot is switched off first, so that it leaves the registries now rather than at
    // the end of the frame.
    private static void DisposeArenaTile(Transform root)
    {
        if (root.gameObject.GetComponent<MapTile>() is { } tile)
        {
            var hole = tile.hole;
            foreach (var layer in new[] { hole.surface, hole.firstLayer, hole.twoLayer })
                layer.Disable();
            for (int i = nuggets.Count - 1; i >= 0; i--)
                if (i < nuggets.Count && !nuggets[i].collected && (nuggets[i].tile == hole || nuggets[i].mine == hole))
                    nuggets[i].Destroy();
        }
        root.gameObject.SetActive(false);
        GameObject.Destroy(root.gameObject);
    }
}
