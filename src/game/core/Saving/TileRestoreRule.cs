namespace Paydirt.Game;

/// <summary>
/// How the level takes its tiles back from their records. Every tile but the last becomes fully paid at today's
/// price; the last one is kept only when it is paid in full by today's price, and a new tile for sale follows,
/// starting with what the last record had paid. So a partly paid tile for sale keeps its payment, whatever the
/// prices have done since.
/// </summary>
public static class TileRestoreRule
{
    /// <summary>Whether record <paramref name="k"/> of <paramref name="count"/>, with its payment, becomes a tile.</summary>
    public static bool Restores(int k, int count, float payment, float price) => k < count - 1 || payment >= price;

    /// <summary>What the tile for sale after the records starts with: the last record's payment, or 0 with no record.</summary>
    public static float ForSale(IReadOnlyList<float> payments) => payments.Count == 0 ? 0 : payments[^1];
}
