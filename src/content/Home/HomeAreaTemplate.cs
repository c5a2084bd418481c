using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The home area left of the first plot: its entry pad on the first plot, the bridge over the gap, the way-in
/// trigger, the lower meadow under it, the cell root and the site plan of its 3 x 4 grid.
/// </summary>
/// <remarks>
/// Cells are <see cref="MineshaftSO.tileableSize"/> wide; x grows to the left, away from the first plot, and the
/// rows grow backwards from the front row 0. The walkway of the row runs through row 1.
/// <code>
///          x 2        x 1        x 0
///  z 3   house ...  house ...  chest, scooter
///  z 2   house ...  house ...  any-ball stall
///  z 1   hole ...   hole ...   start             == bridge == first plot
///  z 0   hole ...   hole ...   home vendor
/// </code>
/// </remarks>
public static class HomeAreaTemplate
{
    public const float cell = 3.4f;
    /// <summary>The first plot's left edge, the bridge's far end and the entry pad, in the area's own space.</summary>
    private const float plotEdge = 4.25f;
    private static readonly Vector3 entryPadAt = new(5.15f, 0.01f, 0.25f);
    private const float bridgeStart = cell / 2;
    private const float walkZ = 0.25f;

    private static readonly Material padLook = new() { name = "homePad", color = Palette.hatOrange, gloss = 0.3f };
    private static readonly Material bridgeLook = new() { name = "homeBridge", color = Color.white, gloss = 0.15f };

    /// <summary>The pit profile of the home area: its cells, its hole and the meadow under it.</summary>
    public static MineshaftSO Profile() => new()
    {
        tileableSize = cell,
        frontBorder = 13f,
        leftBorder = -1.2f,
        rightBorder = 1.2f,
        environmentLeft = 0.5f,
        environmentRight = plotEdge - 1.2f + 0.3f,
        environmentGap = 0,
        layers = 60,
    };

    public static HomeTile Build(GameObject root, VariableHomeTileSO shared)
    {
        var profile = Profile();
        var cells = new GameObject("Cells", root.transform);
        var ground = new GameObject("Meadow", root.transform);
        // The meadow's front edge lies under the front row's front edge.
        ground.transform.localPosition = new Vector3(0, 0, -cell * 1.5f + profile.pitSize);
        var meadow = ground.Add(new MeshRenderer { materials = [MineLook.meadow, MineLook.wall] });

        var home = root.Add(new HomeTile
        {
            tileRoot = cells.transform,
            environment = meadow,
            padTemplate = HomeGround.pad,
            cellTemplate = HomeGround.cell,
            pitProfile = profile,
            mapData = TileProfiles.all[0],
            SurfaceNeutralColor = HomeGround.surfaceNeutral,
            LayerNeutralColor = HomeGround.layerNeutral,
            homeTile = shared,
            content = cells,
            purchaseable = EntryPad(root.transform),
            bridge = Bridge(root.transform),
            eventDesciption = "homeTile",
        });
        home.onBoardingDestination = home.tileRoot;
        Entrance(root.transform, home);
        home.systems = Sites(profile);
        return home;
    }

    /// <summary>The sites in the order the file keeps them; the three that keep a state have keys 1 to 3.</summary>
    private static HomeTileSystemSO[] Sites(MineshaftSO profile)
    {
        var mound = Construct(new GridPoint(1, 1), HomeDecorations.dirtMound);
        var crates = Construct(new GridPoint(2, 0), HomeDecorations.crates);
        var scaffold = Construct(new GridPoint(1, 2), HomeDecorations.scaffold);
        var bricks = Construct(new GridPoint(2, 3), HomeDecorations.bricks);
        var vendor = new HomeTileSystemSneakyVendorSO
        {
            topLeftCorner = new GridPoint(0, 0),
            bottomRightCorner = new GridPoint(0, 0),
            center = new GridPoint(0, 0),
            template = HomeVendors.vendor,
        };
        var hole = new HomeTileSystemDigHoleSO
        {
            uniqueIdentifier = 1,
            saveStaus = true,
            topLeftCorner = new GridPoint(2, 1),
            bottomRightCorner = new GridPoint(1, 0),
            center = new GridPoint(1, 0),
            template = HomeHole.hole,
            construct = [mound, crates],
            sneakyVendor = vendor,
            mapData = TileProfiles.all[0],
            pitProfile = profile,
        };
        vendor.hole = hole;
        var house = new HomeTileSystemHouseSO
        {
            uniqueIdentifier = 2,
            saveStaus = true,
            topLeftCorner = new GridPoint(2, 3),
            bottomRightCorner = new GridPoint(1, 2),
            center = new GridPoint(1, 2),
            template = HomeHouse.house,
            construct = [scaffold, bricks],
        };
        var chest = new HomeTileSystemChestSO
        {
            uniqueIdentifier = 3,
            saveStaus = true,
            topLeftCorner = new GridPoint(0, 3),
            bottomRightCorner = new GridPoint(0, 3),
            center = new GridPoint(0, 3),
            template = HomeChest.chest,
        };
        var stall = new HomeTileSystemFixedSO
        {
            topLeftCorner = new GridPoint(0, 2),
            bottomRightCorner = new GridPoint(0, 2),
            center = new GridPoint(0, 2),
            template = HomeVendors.stall,
        };
        // The scooter parks in the front corners of the chest's cell, clear of the ways across the area.
        var scooter = new HomeTileSystemScooterSO
        {
            topLeftCorner = new GridPoint(0, 3),
            bottomRightCorner = new GridPoint(0, 3),
            center = new GridPoint(0, 3),
            template = HomeDecorations.scooter,
        };
        return [hole, house, chest, vendor, stall, scooter, mound, crates, scaffold, bricks];
    }

    private static HomeTileSystemConstructSO Construct(GridPoint at, Template<Transform> look) => new()
    {
        topLeftCorner = at,
        bottomRightCorner = at,
        center = at,
        template = look,
    };

    private static Purchasable EntryPad(Transform parent)
    {
        var disc = MeshBuilder.Cylinder(0.9f, 0.1f, 28, Color.Lerp(Palette.hatOrange, Color.black, 0.3f), 0.03f).Transform(Place.At(0, 0.05f, 0));
        disc.Add(MeshBuilder.Cylinder(0.72f, 0.04f, 28, Color.white, 0.015f), Place.At(0, 0.11f, 0));
        var pad = ShopSite.PricePad(parent, entryPadAt, disc, "homeEntryPad", padLook, Ui.Icon(Icons.coin, 96));
        pad.gameObject.name = "EntryPad";
        var sign = new GameObject("HomeSign", pad.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 2.25f, 0);
        sign.rectTransform.sizeDelta = new Vector2(520, 110);
        sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var caption = Translation.Translated("Home", Ui.Text("", Sizes.titleText, UiPalette.coinGold, new Vector2(520, 110)));
        caption.rectTransform.SetParent(sign.transform, false);
        caption.rectTransform.Stretch();
        return pad;
    }

    // Planks over the gap between the first plot and the home ground, laid when the entry is paid.
    private static Bridge Bridge(Transform parent)
    {
        var go = new GameObject("Bridge", parent) { layer = World.layerGround };
        var planks = new MeshBuilder();
        float length = plotEdge - bridgeStart + 0.4f;
        float start = bridgeStart - 0.2f;
        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            var x = start + (i + 0.5f) * length / count;
            var colour = i % 2 == 0 ? Palette.wood : Palette.woodLight;
            planks.Add(MeshBuilder.Box(new Vector3(length / count - 0.03f, 0.1f, 1.8f), colour, 0.02f, 1), Place.At(x, -0.05f, walkZ));
        }
        foreach (var z in new[] { walkZ - 0.95f, walkZ + 0.95f })
        {
            planks.Add(MeshBuilder.Box(new Vector3(length, 0.08f, 0.1f), Palette.woodDark, 0.02f, 1), Place.At(start + length / 2, 0.45f, z));
            foreach (var x in new[] { start + 0.15f, start + length / 2, start + length - 0.15f })
                planks.Add(MeshBuilder.Box(new Vector3(0.1f, 0.5f, 0.1f), Palette.woodDark, 0.02f, 1), Place.At(x, 0.2f, z));
        }
        go.Add(new MeshRenderer { mesh = planks.ToMesh("homeBridge"), material = bridgeLook });
        var floor = go.Add(new BoxCollider { center = new Vector3(start + length / 2, -0.05f, walkZ), size = new Vector3(length + 0.2f, 0.1f, 1.8f) });
        var bridge = go.Add(new Bridge { collider = floor });
        go.SetActive(false);
        return bridge;
    }

    // Across the bridge at the home end, facing into the area.
    private static void Entrance(Transform parent, HomeTile home)
    {
        var go = new GameObject("Entrance", parent);
        go.transform.localPosition = new Vector3(bridgeStart + 0.9f, 1, walkZ);
        go.transform.localRotation = Rotations.Euler(0, -90, 0);
        go.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.2f, 2, 0.5f) });
        go.Add(new HomeTileEntranceTrigger { homeTile = home });
    }
}
