/*
 * Starts a HudGame once per language and reads the first plot's unlock board: its heading, its
 * three unlock rows and the side margins of its depth text.
 */
using Paydirt.Game;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Tiles;

public sealed class UnlockBoardTests
{
    /// <summary>
    /// Each unlock pattern keeps {0} where that language puts the number; side is the margin size
    /// expected for the depth text.
    /// </summary>
    [Theory]
    [InlineData("en", "US", "Depth 1", "{0} unlocks", 0)]
    [InlineData("de", "DE", "Tiefe 1", "{0} schaltet frei", 0)]
    [InlineData("fr", "FR", "Profondeur 1", "{0} débloque", 130)]
    [InlineData("pt", "BR", "Profundidade 1", "{0} desbloqueia", 130)]
    [InlineData("es", "ES", "Profundidad 1", "{0} desbloquea", 130)]
    [InlineData("ru", "RU", "Глубина 1", "{0} открывает", 100)]
    [InlineData("tr", "TR", "Derinlik 1", "{0} açar", 100)]
    [InlineData("ja", "JP", "深さ 1", "{0}で解放", 0)]
    public void The_board_words_the_start_and_each_unlock_depth_in_the_players_language(string language, string country,
        string heading, string unlocks, float side)
    {
        using var game = new HudGame(language: language, country: country);
        var board = game.In(() =>
        {
            var tile = Level.GetTile(0);
            return (heading: tile.depthFirstTMP!.text, depth: tile.depthTMP!.margins,
                rows: new[] { tile.tenUnlocksTMP!.text, tile.hundredUnlocksTMP!.text, tile.ThousandUnlocksTMP!.text });
        });

        Assert.Equal(heading, board.heading);
        // The number fills the pattern, so the Turkish rows read "10 açar", "100 açar" and "1000
        // açar".
        Assert.Equal(new[] { "10", "100", "1000" }.Select(n => unlocks.Replace("{0}", n)), board.rows);
        // The margins are equal and opposite: a side of 130 expects X at -130 and Z at 130, and a
        // side of 0 expects none.
        Assert.Equal((-side, side), (board.depth.X, board.depth.Z));
    }
}
