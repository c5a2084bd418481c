using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The eight tile palettes: each soil in two alternating shades with a dig colour between them, a turf top, a ball
/// colour that stands out from the soil, and two special layers, gold and gems, that every palette shares.
/// </summary>
public static class MinePalettes
{
    private sealed record Soil(string name, string ball, string turf, string even, string odd, string dig, string way);

    private static readonly IReadOnlyList<Soil> soils =
    [
        new("Meadow", "FFD23A", "74D044", "B9814A", "A8703F", "C99158", "D8B07A"),
        new("Desert", "3A8CFF", "E8C872", "E0A95E", "D29A50", "EDB76E", "F1D39A"),
        new("Snow", "F0325A", "F4F8FF", "A9B8CC", "98A8BE", "BCC9DA", "E2EAF4"),
        new("Jungle", "FF8A1F", "3FB34A", "7A5A3A", "6C4E31", "8C6A46", "A98A5C"),
        new("Canyon", "45D8E8", "D9824A", "C4623A", "B25532", "D27349", "E0A070"),
        new("Candy", "39C45A", "FF9ACB", "F2B5D4", "E6A2C6", "F8C6DE", "FFE0EE"),
        new("Volcano", "FFE45C", "5A4A48", "4A3A3A", "3E3030", "5C4846", "8A6A5A"),
        new("Moon", "C35BFF", "C9CBD6", "9A9CAA", "8C8E9C", "ABADBA", "DADCE6"),
    ];

    public static MapTileSO[] all => [.. soils.Select(Profile)];

    private static MapTileSO Profile(Soil s) => new()
    {
        pitName = s.name,
        nuggetColor = Color.Hex(s.ball),
        surfaceColor = Color.Hex(s.turf),
        // The pit's first layer is soil like the rest, a shade lighter where the sun has dried it.
        topLayerColor = Color.Lerp(Color.Hex(s.dig), Color.white, 0.06f),
        wayColor = Color.Hex(s.way),
        progressBackColor = Color.Hex(s.odd),
        progressFillColor = Color.Hex(s.ball),
        gemColor = Palette.sapphire,
        digColor = Color.Hex(s.dig),
        evenColor = Color.Hex(s.even),
        oddColor = Color.Hex(s.odd),
        depthLabelColor = Color.white,
        layerManager = Layers(),
    };

    private static MapTileLayersSO Layers() => new()
    {
        surfaceMaterial = MineLook.surfaceBlock,
        defaultMaterial = MineLook.block,
        specialLayers =
        [
            new MapLayerType
            {
                description = "Gold layer",
                type = NuggetType.Coin,
                material = MineLook.goldLayer,
                evenColor = Color.Hex("F2C14E"),
                oddColor = Color.Hex("E3AE3A"),
                minLayers = 2,
                maxLayers = 4,
            },
            new MapLayerType
            {
                description = "Gem layer",
                type = NuggetType.Gem,
                material = MineLook.gemLayer,
                evenColor = Color.Hex("7FA8E8"),
                oddColor = Color.Hex("6B94D8"),
                minLayers = 2,
                maxLayers = 4,
            },
        ],
    };
}
