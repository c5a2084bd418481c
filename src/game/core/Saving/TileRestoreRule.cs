namespace Paydirt.Game;

/// <summary>
/// How the level takes its tiles back from their records. Every tile but the last becomes fully paid at today's
/// price; the last one is kept only when it is paid in full by today's price, and a new tile for sale follows. A
/// partly paid last tile becomes that tile for sale with its payment, whatever the prices have done since; a kept
/// last tile passes on only what was paid beyond its price, so no coin counts twice.
/// </summary>
public static class TileRestoreRule
{
    /// <summary>Whether record <paramref name="k"/> of <paramref name="count"/>, with its payment, becomes a tile.</summary>
    public static bool Restores(int k, int count, float payment, float price) => k < count - 1 || payment >= price;

    /// <summary>What the tile for sale starts with, given the last record's payment and whether it became a tile.</summary>
    public static float ForSale(float lastPayment, float lastPrice, bool lastRestored) =>
        lastRestored ? Math.Max(0, lastPayment - lastPrice) : lastPayment;
}
