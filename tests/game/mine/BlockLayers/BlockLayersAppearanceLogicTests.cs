/*
 * Pins down which layer type the generator gives for a hole and a depth, without running the game.
 * Generator builds one on the default settings and Layers reads a span of depths from it, which
 * the tests compare with fixed lists or with another generator's answers. The game tests rely on
 * the same depths, so a change to the draws or the defaults shows up here first.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class BlockLayersAppearanceLogicTests
{
    private const BlockLayerType N = BlockLayerType.Normal;
    private const BlockLayerType Gem = BlockLayerType.Gem;
    private const BlockLayerType Au = BlockLayerType.Gold;

    /// <summary>
    /// Without a list each line goes into a new one that is dropped, so only tests that pass their
    /// own log can check it.
    /// </summary>
    private static BlockLayersAppearanceLogic Generator(List<string>? log = null) =>
        new(BlockLayerSettings.Default, line => (log ?? []).Add(line));

    /// <summary>
    /// Both ends are included: 15 to 19 gives five entries, the first for layer 15.
    /// </summary>
    private static BlockLayerType[] Layers(BlockLayersAppearanceLogic logic, int hole, int from, int to) =>
        [.. Enumerable.Range(from, to - from + 1).Select(l => logic.GetBlockLayerType(hole, l))];

    [Fact]
    public void The_seeded_sequence_repeats_its_known_draws()
    {
        var random = new SubtractiveRandom(0);

        // Exact numbers are pinned, not just that two runs agree, because a different but
        // repeatable sequence would still differ from these draws.
        Assert.Equal([72, 81, 76, 55, 20], Enumerable.Range(0, 5).Select(_ => random.Range(0, 100)));
    }

    [Fact]
    public void The_first_hole_strikes_gems_then_gold_at_its_set_depths()
    {
        var logic = Generator();

        Assert.Equal(Enumerable.Repeat(N, 15), Layers(logic, 0, 0, 14));
        // The spans from here on end in a plain layer, and those below begin with one too, so a
        // run that grew or moved by a layer would fail.
        Assert.Equal([Gem, Au, Au, Au, N], Layers(logic, 0, 15, 19));
        Assert.Equal([N, Au, Au, Au, N], Layers(logic, 0, 38, 42));
        Assert.Equal([N, Au, Au, Au, Gem, N], Layers(logic, 0, 56, 61));
        Assert.Equal([N, Gem, Au, Au, N], Layers(logic, 0, 74, 78));
        Assert.Equal([N, Au, N], Layers(logic, 0, 89, 91));
        Assert.Equal([N, Au, N], Layers(logic, 0, 104, 106));
        Assert.Equal([N, Au, Au, N], Layers(logic, 0, 120, 123));
        Assert.Equal([N, Au, Gem, N], Layers(logic, 0, 135, 138));
    }

    [Fact]
    public void The_first_hole_second_block_opens_on_gold_and_carries_on_at_the_interval()
    {
        var logic = Generator();
        var block = Layers(logic, 0, 500, 570);

        Assert.Equal(Au, block[0]);
        int[] special = [.. Enumerable.Range(0, block.Length).Where(i => block[i].IsSpecial()).Select(i => 500 + i)];
        // Adds 500 to turn positions in the span back into depths. The runs begin at 500, 513,
        // 528, 546 and 562, so the gaps vary between 13 and 18; gems and gold are not told apart
        // here.
        Assert.Equal([500, 513, 514, 515, 528, 529, 530, 531, 532, 546, 562], special);
    }

    [Fact]
    public void The_second_hole_has_its_own_gem_and_gold_depths()
    {
        var logic = Generator();

        Assert.Equal(Enumerable.Repeat(N, 14), Layers(logic, 1, 0, 13));
        Assert.Equal([Gem, Au, Au, Au, Au, Au, Au, Gem, N], Layers(logic, 1, 14, 22));
        Assert.Equal([N, Au, Au, Au, N], Layers(logic, 1, 40, 44));
    }

    [Fact]
    public void A_layer_keeps_its_type_whatever_was_asked_before_and_after_the_cache_is_cleared()
    {
        var fresh = Generator();
        var busy = Generator();
        // Fills the generator with other holes and depths first, so an answer that depended on
        // earlier questions would differ from the fresh one's.
        Layers(busy, 3, 0, 1200);
        Layers(busy, 0, 700, 720);

        var before = Layers(busy, 2, 990, 1010);
        busy.ClearLayerInfos();

        Assert.Equal(Layers(fresh, 2, 990, 1010), before);
        Assert.Equal(before, Layers(busy, 2, 990, 1010));
    }

    /// <summary>
    /// Each case spoils one value of the workable set 15, 20, 2, 15: a negative range, a first
    /// depth no greater than the range, a zero interval, a second depth below the range, and a
    /// first depth at the top of int.
    /// </summary>
    [Theory]
    [InlineData(15, 20, -1, 15)]
    [InlineData(2, 20, 2, 15)]
    [InlineData(15, 20, 2, 0)]
    [InlineData(15, 1, 2, 15)]
    [InlineData(int.MaxValue, 20, 2, 15)]
    public void Settings_the_generator_cannot_run_on_are_refused_for_the_defaults(int first, int second, int range, int interval)
    {
        var log = new List<string>();
        var refused = new BlockLayersAppearanceLogic(
            new BlockLayerSettings(first, second, range, interval, ChanceForGems: 90, ChanceForAnotherLayer: 90),
            log.Add);

        Assert.Single(log);
        // One bad value drops the whole set, so 1501 layers must match the default generator's.
        Assert.Equal(Layers(Generator(), 0, 0, 1500), Layers(refused, 0, 0, 1500));
    }

    /// <summary>
    /// Covers the edges that are still accepted, such as a first depth of 3 with a range of 2,
    /// chances of 0 and 100, and depths beyond 500.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, 0, 0)]
    [InlineData(499, 499, 0, 499, 100, 100)]
    [InlineData(3, 4, 2, 3, 100, 0)]
    [InlineData(600, 20, 5, 700, 50, 50)]
    public void Valid_settings_at_the_limits_give_every_layer_a_type(int first, int second, int range, int interval, int gems, int another)
    {
        var log = new List<string>();
        var logic = new BlockLayersAppearanceLogic(new BlockLayerSettings(first, second, range, interval, gems, another), log.Add);

        Assert.Empty(log);
        Assert.DoesNotContain(BlockLayerType.None, Layers(logic, 5, 0, 1999));
    }

    [Fact]
    public void Other_settings_move_the_layers()
    {
        var logic = new BlockLayersAppearanceLogic(BlockLayerSettings.Default with { FirstBlockLayerDepth = 40 }, _ => { });

        // First throws when none of the first 100 layers is special, so a generator that gave only
        // plain layers fails here.
        var first = Enumerable.Range(0, 100).First(l => logic.GetBlockLayerType(0, l).IsSpecial());
        // The default first hole has its gems at 15; with the depth set to 40 they must come close
        // to that, not at an exact layer.
        Assert.InRange(first, 38, 41);
        Assert.Equal(Gem, logic.GetBlockLayerType(0, first));
    }
}
