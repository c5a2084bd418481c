/*
 * Tests the text file through which prices can be tuned, from first start to damaged lines and
 * failing disks. PriceFormulaeSO reads it through a PriceTuningFile over the in-memory store,
 * whose flags cause the failures. Before loading, the formulas hold the number 7 throughout, so a
 * test can tell a formula that was left alone from one set by the file or by the defaults. The
 * outcome is read from the formulas, the stored text, the count of writes and the log.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class PriceTuningFileTests
{
    private const string Folder = "/data";
    private const string Path = "/data/pmodl.txt";

    /// <summary>
    /// The first start must produce this text character for character, line ends included. Other
    /// tests edit it with Replace, which silently changes nothing if the spacing here no longer
    /// matches.
    /// </summary>
    private const string DefaultFile =
        "tile :  300, 250, 2 , 0\n\r" +
        "workerShop :   25,  54, 1.4  , 1.25\n\r" +
        "petShop :  100,   6, 1.5  , 1.525\n\r" +
        "monument :  250,  15, 1.2  , 1.47\n\r" +
        "workerTile :  100,   0, 2    , 0\n\r" +
        "workerUpgrade :  100,   0, 1.1  , 0\n\r" +
        "egg :   10,  14, 1.086, 1.081\n\r" +
        "playerUpgrade :   0,   1, 0 , 0\n\r" +
        "holeUpgrade :   10,   0, 1.1  , 0\n\r" +
        "holeShopUnlock :   25,  48, 2    , 0\n\r" +
        "holeShopUpgrade :   10,   0, 0    , 0\n\r" +
        "treasure :  500, 180, 1.5   , 1.5\n\r" +
        "homeTile : 1000, 100, 1.01  , 1.01\n\r";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so store, log and prices start fresh
    /// every time.
    /// </summary>
    private readonly MemoryTextFiles store = new();
    private readonly List<string> log = [];
    private readonly PriceFormulaeSO prices = Configured(7);

    /// <summary>
    /// Each use builds a new PriceTuningFile over the same store and log, so what carries over
    /// between loads is the stored text and the formulas.
    /// </summary>
    private PriceTuningFile File => new(Folder, store, log.Add);

    // The set as the scene configures it, every formula at the same recognisable numbers.
    private static PriceFormulaeSO Configured(float number)
    {
        var set = PriceFormulaeSO.WithDefaults();
        foreach (var formula in Formulas(set))
            formula.SetParams(number, number, number, number);
        return set;
    }

    /// <summary>
    /// The order must match Keys, which is used to find a formula by position, and homeTile must
    /// stay last for the slice of the first twelve.
    /// </summary>
    private static PriceFormulaSO[] Formulas(PriceFormulaeSO s) =>
    [
        s.tile, s.workerShop, s.petShop, s.monument, s.workerTile, s.workerUpgrade, s.egg, s.playerUpgrade,
        s.holeUpgrade, s.holeShopUnlock, s.holeShopUpgrade, s.treasure, s.homeTile,
    ];

    private static readonly string[] Keys =
    [
        "tile", "workerShop", "petShop", "monument", "workerTile", "workerUpgrade", "egg", "playerUpgrade",
        "holeUpgrade", "holeShopUnlock", "holeShopUpgrade", "treasure", "homeTile",
    ];

    private static (float, float, float, float) Numbers(PriceFormulaSO f) =>
        (f.basePrice, f.increment, f.inflationFactorB, f.inflationFactorI);

    private static bool KeptConfigured(PriceFormulaSO formula) => Numbers(formula) == (7, 7, 7, 7);

    private void AssertDefaults()
    {
        var defaults = Formulas(PriceFormulaeSO.WithDefaults()).Select(Numbers);
        Assert.Equal(defaults, Formulas(prices).Select(Numbers));
    }

    [Fact]
    public void The_first_start_writes_the_default_file_and_plays_at_its_numbers()
    {
        prices.Initialize(File);

        Assert.Equal(DefaultFile, store.files[Path]);
        Assert.Equal((300, 250, 2, 0), Numbers(prices.tile));
        AssertDefaults();
        Assert.Empty(log);
    }

    /// <summary>
    /// Worked example for workerShop at level 1: 25 × 1.4 + 54 × 1.25 = 102.5, cut to 100. At level
    /// 2 it is 25 × 1.4² + 54 × 2 × 1.25² = 217.75, cut to 210.
    /// </summary>
    [Theory]
    [InlineData("tile", new[] { 300f, 850, 1700, 3100, 5800, 10000, 20000 })]
    [InlineData("workerShop", new[] { 25f, 100, 210, 380, 620, 950, 1400 })]
    [InlineData("petShop", new[] { 100f, 150, 250, 400, 630, 1000, 1500 })]
    [InlineData("monument", new[] { 250f, 320, 420, 570, 790, 1100, 1600 })]
    [InlineData("workerTile", new[] { 100f, 200, 400, 800, 1600, 3200, 6400 })]
    [InlineData("workerUpgrade", new[] { 100f, 110, 121, 133, 146, 161, 177 })]
    [InlineData("egg", new[] { 10f, 25, 44, 65, 90, 110, 150 })]
    [InlineData("playerUpgrade", new[] { 0f, 1, 2, 3, 4, 5, 6 })]
    [InlineData("holeUpgrade", new[] { 10f, 11, 12, 13, 14, 16, 17 })]
    [InlineData("holeShopUnlock", new[] { 25f, 98, 190, 340, 590, 1000, 1800 })]
    [InlineData("holeShopUpgrade", new[] { 10f, 10, 10, 10, 10, 10, 10 })]
    [InlineData("treasure", new[] { 500f, 1000, 1900, 3500, 6100, 10000, 17000 })]
    [InlineData("homeTile", new[] { 1000f, 1100, 1200, 1300, 1400, 1500, 1600 })]
    public void Each_default_line_prices_the_first_levels_as_tuned(string key, float[] firstPrices)
    {
        prices.Initialize(File);
        var formula = Formulas(prices)[Array.FindIndex(Keys, k => k == key)];

        Assert.Equal(firstPrices, Enumerable.Range(0, 7).Select(level => formula.GetPrice(level)));
    }

    [Fact]
    public void The_default_file_yields_every_hard_table_price()
    {
        prices.Initialize(File);

        // Levels 0 to 59 are where table and formula must agree; the next test shows prices
        // leaving the formula from level 60.
        for (int level = 0; level < 60; level++)
        {
            var tile = prices.GetTilePrices(level);
            Assert.Equal(prices.workerShop.GetPrice(level), tile.workerShop);
            Assert.Equal(prices.petShop.GetPrice(level), tile.petShop);
            Assert.Equal(prices.monument.GetPrice(level), tile.monument);
            Assert.Equal(prices.workerTile.GetPrice(level), tile.workerTile);
            Assert.Equal(prices.egg.GetPrice(level), tile.egg);
            Assert.Equal(prices.tile.GetPrice(level), prices.rcGroups.none.GetPrice(level));
        }
    }

    [Fact]
    public void A_tile_is_priced_from_the_formulas_and_tables_of_its_place()
    {
        prices.Initialize(File);

        Assert.Equal(new PriceFormulaeResult(0, 25, 100, 250, 100, 10, 25, 10, 500), prices.GetTilePrices(0));
        // The tile's own price is one level behind its place, 1700 being formula level 2, while
        // the other prices use level 3.
        Assert.Equal(new PriceFormulaeResult(1700, 380, 400, 570, 800, 65, 340, 10, 3500), prices.GetTilePrices(3));
        // Past level 59 prices are built from table entries: the worker shop takes 100,000 times
        // the second entry, and the egg at level 61 adds 150 to the last one used.
        Assert.Equal(100000 * prices.rcWorkers.value[1], prices.GetTilePrices(60).workerShop);
        Assert.Equal(prices.rcEggs.value[59] + 150, prices.GetTilePrices(61).egg);

        prices.v10_6_0_WorkerTile = new RCHardPricesSO { value = [1, 2, 3, 4] };
        // While earlierDigger is on, the worker tile's price comes from this table, at index 3.
        // Switching it off brings back 100 × 2³ = 800.
        Assert.Equal(4f, prices.GetTilePrices(3).workerTile);
        prices.earlierDigger = false;
        Assert.Equal(800f, prices.GetTilePrices(3).workerTile);
    }

    [Fact]
    public void Edits_to_the_file_hold_at_every_later_start()
    {
        // The edit also swaps the odd line ends for ordinary ones, as a text editor might. The new
        // price at level 3 is 1000 × 3³ = 27000.
        string edited = DefaultFile.Replace("tile :  300, 250, 2 , 0", "tile : 1e3, 0, 3, 0").Replace("\n\r", "\r\n");
        store.files[Path] = edited;

        prices.Initialize(File);
        var later = Configured(7);
        later.Load(File);

        Assert.Equal(0, store.writes);
        Assert.Equal(27000f, prices.tile.GetPrice(3));
        Assert.Equal(27000f, later.tile.GetPrice(3));
        Assert.Equal(edited, store.files[Path]);
    }

    /// <summary>
    /// The rows cover too few or too many numbers, text, a negative, non-finite values, a number
    /// too large for a float, misplaced colons and a key in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("tile : 300, 250, 2")]
    [InlineData("tile : 300, 250, 2, 0, 1")]
    [InlineData("tile : 300, 250, two, 0")]
    [InlineData("tile : 300, -250, 2, 0")]
    [InlineData("tile : 300, 250, NaN, 0")]
    [InlineData("tile : 300, 250, 2, Infinity")]
    [InlineData("tile : 1e39, 250, 2, 0")]
    [InlineData("tile : 300, 250, 2,")]
    [InlineData("tile 300, 250, 2, 0")]
    [InlineData("tile : 300 : 250, 2, 0")]
    [InlineData("Tile : 300, 250, 2, 0")]
    public void A_damaged_line_leaves_its_formula_as_configured(string line)
    {
        store.files[Path] = DefaultFile.Replace("tile :  300, 250, 2 , 0", line);

        prices.Load(File);

        Assert.True(KeptConfigured(prices.tile));
        // The next line still loads, so a damaged line costs its own formula and no other.
        Assert.Equal((25, 54, 1.4f, 1.25f), Numbers(prices.workerShop));
        Assert.Equal(["Couldn't find parameters for price formula \"tile\""], log);
        Assert.Equal(0, store.writes);
    }

    [Fact]
    public void The_first_line_of_a_key_counts_even_when_it_is_damaged()
    {
        // The damaged egg line stands before the good one and wins, so egg is not set at all. The
        // extra petShop line comes after the default one and is ignored.
        store.files[Path] = "egg : 1, 2, 3\n" + DefaultFile + "petShop : 5, 5, 5, 5\n";

        prices.Load(File);

        Assert.True(KeptConfigured(prices.egg));
        Assert.Equal((100, 6, 1.5f, 1.525f), Numbers(prices.petShop));
        Assert.Single(log);
    }

    [Fact]
    public void A_file_with_only_its_last_line_sets_that_formula_alone()
    {
        store.files[Path] = "homeTile : 2000, 10, 1.5, 1.5\r";

        prices.Load(File);

        Assert.Equal((2000, 10, 1.5f, 1.5f), Numbers(prices.homeTile));
        Assert.All(Formulas(prices)[..12], f => Assert.True(KeptConfigured(f)));
        // One message is logged for each of the twelve missing keys, and the file is kept because
        // its homeTile line is usable.
        Assert.Equal(12, log.Count);
    }

    [Theory]
    [InlineData("homeTile : 1000, 100, 1.01")]
    [InlineData("homeTile : 1000, 100, 1.01, -1")]
    [InlineData("")]
    public void A_file_without_a_usable_last_line_is_replaced_by_the_defaults(string last)
    {
        // The changed tile price shows that the whole file is replaced: the valid 900 is lost
        // along with the damaged last line.
        store.files[Path] = DefaultFile.Replace("tile :  300", "tile :  900").Replace("homeTile : 1000, 100, 1.01  , 1.01", last);

        prices.Load(File);

        Assert.Equal(DefaultFile, store.files[Path]);
        AssertDefaults();
        Assert.Equal("Couldn't find parameters for price formula \"homeTile\"", Assert.Single(log));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_configured_prices_and_tries_once_more_at_most()
    {
        store.failWrite = true;

        prices.Initialize(File);
        prices.Load(File);

        Assert.All(Formulas(prices), f => Assert.True(KeptConfigured(f)));
        // Two calls log two messages, so each call tries the write once and does not loop on the
        // failure.
        Assert.Equal(2, log.Count);
        Assert.All(log, line => Assert.StartsWith("Couldn't write the price-tuning file \"/data/pmodl.txt\"", line));
    }

    [Fact]
    public void A_file_that_cannot_be_read_leaves_the_configured_prices()
    {
        store.files[Path] = DefaultFile;
        store.failRead = true;

        prices.Initialize(File);

        Assert.All(Formulas(prices), f => Assert.True(KeptConfigured(f)));
        Assert.StartsWith("Couldn't read the price-tuning file", Assert.Single(log));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_damaged_file_that_will_not_go_away_is_given_up_on(bool failDelete, bool keepOnDelete, bool failExists)
    {
        // This leaves the first homeTile number empty, which makes the file one that should be
        // deleted and written anew.
        store.files[Path] = DefaultFile.Replace("homeTile : 1000", "homeTile : ");
        store.failDelete = failDelete;
        store.keepOnDelete = keepOnDelete;
        store.failExists = failExists;

        prices.Load(File);
        // Loading twice checks that neither call loops or throws while the old file stays in
        // place, and that nothing is written over it.
        prices.Load(File);

        Assert.True(KeptConfigured(prices.homeTile));
        Assert.Equal(0, store.writes);
        Assert.NotEmpty(log);
    }
}
