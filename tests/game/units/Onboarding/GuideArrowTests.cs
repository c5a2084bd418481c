/*
 * Runs a DiggerGame for a few frames and checks where the player's guide arrow points, when it
 * hides and how its ribbon mesh is laid out. State is read through d.In and changed through d.Do,
 * and d.Frames then lets the game react where the arrow depends on a tick. Arrow gives the shown
 * flag with the end of the route, and Near compares that end with the expected pit, stall or shop.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;
using Xunit;
using Step = Paydirt.Game.Onboarding;

namespace Paydirt.Tests.Game.Units.Onboarding;

public sealed class GuideArrowTests
{
    /// <summary>
    /// Compares X and Z and leaves out Y, so a route drawn at another height than its target still
    /// matches within 0.05.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) < 0.05f;

    /// <summary>
    /// The goal is the last point of the route. An empty route gives NaN, and because a comparison
    /// with NaN is false, Near then fails instead of matching by chance.
    /// </summary>
    private static (bool shown, Vector3 goal) Arrow(DiggerGame d) => d.In(() =>
    {
        var arrow = d.player.arrowPath!;
        return (arrow.shown, arrow.route.Count > 0 ? arrow.route[^1] : new Vector3(float.NaN));
    });

    [Fact]
    public void A_new_game_points_at_the_first_pit_hides_the_arrow_while_digging_and_points_a_full_pack_to_the_stall()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        var pit = d.In(() => Level.firstTile.pitPosition);
        var stall = d.In(() => Level.firstTile.onboardingSellPoint);

        Assert.Equal(Step.Pit, d.In(() => d.player.onboarding));
        var (shown, goal) = Arrow(d);
        Assert.True(shown && Near(goal, pit), $"arrow {shown} to {goal}, pit at {pit}");

        // No d.Frames call follows, so breaking a block has to hide the arrow and drop the
        // destination without waiting for further frames.
        d.Do(d.player.BlockBroken);
        Assert.False(Arrow(d).shown);
        Assert.False(d.In(() => d.player.hasDestination));

        var value = d.In(() => Level.firstTile.nuggetValue);
        // Repeats the first tile's nugget value MaxNuggets times, which leaves no room in the pack
        // and so makes the stall the next goal.
        d.Fill([.. Enumerable.Repeat(value, d.In(() => d.player.MaxNuggets))]);
        d.Frames(2);
        (shown, goal) = Arrow(d);
        Assert.True(shown && Near(goal, stall), $"arrow {shown} to {goal}, stall at {stall}");
        Assert.Empty(d.faults);
    }

    [Fact]
    public void The_arrow_waits_hidden_while_something_holds_the_screen_and_comes_back_after()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        d.Do(d.player.Freeze);
        d.Frames(2);
        Assert.False(Arrow(d).shown);

        d.Do(d.player.Defrost);
        d.Frames(2);
        Assert.True(Arrow(d).shown);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void After_the_first_sale_a_player_with_the_coins_is_led_to_the_worker_shop()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        d.Do(() =>
        {
            // The coins come before OnboardingWait, so a worker is already affordable when the
            // next step is chosen.
            d.level.GetRewardCoins(100000, false);
            d.player.OnboardingWait();
        });
        d.Frames(2);
        var shop = d.In(() => PlayerController.UnitShopDestination(Level.firstTile));

        Assert.Equal(Step.BuyUnit, d.In(() => d.player.onboarding));
        var (shown, goal) = Arrow(d);
        Assert.True(shown && Near(goal, shop), $"arrow {shown} to {goal}, shop at {shop}");
    }

    [Fact]
    public void An_instant_sale_that_brings_the_coins_for_a_worker_leads_an_idle_player_to_the_worker_shop()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        d.Do(() =>
        {
            // Clears the step and the destination so that a later BuyUnit can come from the sale
            // alone.
            d.player.onboarding = Step.Idle;
            d.player.hasDestination = false;
        });
        d.Fill(1, 1, 1, 1, 1);
        d.Frames(2);
        // Read after the pack is filled and frames have run, to prove that carrying nuggets did
        // not end the Idle step before the sale.
        var before = d.In(() => d.player.onboarding);
        d.Do(() => d.player.SellNuggets(Vector3.Zero, 0, 1, -1, true, 1000, null));
        d.Frames(2);

        Assert.Equal((Step.Idle, Step.BuyUnit), (before, d.In(() => d.player.onboarding)));
        Assert.Empty(d.faults);
    }

    [Theory]
    // Standing in the second tile, a goal in the first tile's hole is refused unless the step is about the second tile.
    [InlineData(1, 0, 0, false)]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 0, 1, true)]
    // Standing in the first tile, every goal is taken.
    [InlineData(0, 0, 1, true)]
    public void A_goal_in_another_hole_is_taken_only_from_the_first_tile_or_for_the_second(int standing, int step, int goal, bool taken)
    {
        using var d = new DiggerGame();
        d.Frames(2);
        var result = d.In(() =>
        {
            var p = d.player;
            p.currentHole = Level.tiles[standing].hole;
            p.onboarding = Step.BuyUnit;
            p.pitHole = Level.tiles[step].hole;
            // Starts without a destination, so a true flag afterwards comes from the
            // SetDestination call below.
            p.hasDestination = false;
            var hole = Level.tiles[goal].hole;
            p.SetDestination(hole, hole.portPosition, false);
            return (p.hasDestination, p.onboarding);
        });
        // A refused goal also resets the step: standing 1, step 0, goal 0 gives (false, Idle),
        // while standing 1, step 1, goal 0 gives (true, BuyUnit).
        Assert.Equal((taken, taken ? Step.BuyUnit : Step.Idle), result);
    }

    [Fact]
    public void A_pack_with_balls_turns_a_goal_on_the_surface_into_the_stall_that_buys_them()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        // A single nugget is enough to redirect the goal; the pack need not be full.
        d.Fill(d.In(() => Level.firstTile.nuggetValue));
        var (goal, stall) = d.In(() =>
        {
            var p = d.player;
            p.onboarding = Step.BuyUnit;
            p.SetDestination(Level.firstTile.hole, new Vector3(-5.5f, 0, 11), false);
            return (p.arrowPath!.route[^1], Level.firstTile.onboardingSellPoint);
        });
        Assert.True(Near(goal, stall), $"arrow to {goal}, stall at {stall}");
    }

    [Fact]
    public void The_ribbon_has_two_triangles_a_leg_its_texture_runs_along_the_route_and_scrolls_towards_the_goal()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        var (triangles, legs, along, before, after) = d.In(() =>
        {
            var arrow = d.player.arrowPath!;
            // Drops the route left by the running game, so the mesh measured below belongs to the
            // points passed in here.
            arrow.route.Clear();
            arrow.SetDestination(Level.firstTile.hole, [new Vector3(0, 0, 3), new Vector3(4, 0, 3)], false, false, false, true);
            var mesh = arrow.filter.mesh!;
            // Copied as a number before Tick, because the scroll is measured as the difference
            // between this value and the one read afterwards.
            var uv0 = mesh.uv[0].Y;
            arrow.Tick(0.5f);
            return (mesh.triangles.Length / 3, arrow.route.Count - 1, mesh.uv[^1].Y - mesh.uv[^4].Y, uv0, arrow.filter.mesh!.uv[0].Y);
        });
        Assert.Equal(2 * legs, triangles);
        // The last vertex and the fourth from the end lie at opposite ends of the final leg, from
        // x 0 to x 4, so V grows by one per unit of length: 4 - 0 = 4.
        Assert.Equal(4, along, 3);
        // Half a second lowers V by 0.5, which is a scroll of one unit per second towards the
        // goal.
        Assert.Equal(before - 0.5f, after, 3);
    }
}
