/*
 * Checks two pieces of movement by exact numbers: the length of a Way and the arc of a DropNugget.
 * Both run inside the game's own calls, but the test advances the flight itself through Animate.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class PathAndFlightTests
{
    [Fact]
    public void A_way_lies_flat_on_the_ground_and_measures_its_legs()
    {
        using var game = new MineGame();
        var (points, distance) = game.In(() =>
        {
            var way = new GameObject("way").Add(new Way());
            foreach (var p in new[] { new Vector3(0, 5, 0), new Vector3(3, 2, 0), new Vector3(3, 7, 4) })
            {
                var point = new GameObject("point");
                point.transform.position = p;
                way.wayPoints.Add(point.transform);
            }
            // Heights are dropped before measuring: the flat legs are 3 and 4, so 7 in all. With
            // heights kept, the first leg alone would be about 4.24.
            way.GetPoints();
            return (way.points.ToArray(), way.distance);
        });
        Assert.All(points, p => Assert.Equal(0, p.Y));
        Assert.Equal(7f, distance, 4);
    }

    [Fact]
    public void A_flight_arcs_three_units_over_its_start_and_lands_exactly_on_its_mark()
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            var nugget = game.level.CreateNugget(Vector3.Zero, false, NuggetType.Ball, true);
            var flight = new DropNugget(nugget, new Vector3(2, 0, 0), 1f);
            Assert.False(flight.Animate(0.5f));
            Assert.True(Vector3.Distance(new Vector3(1, 1.5f, 0), nugget.transform.position) < 1e-5f);
            // The steps add up to 1.25 of a flight lasting 1, yet the ball stops exactly on the
            // mark, is switched off, and Animate returns true.
            Assert.True(flight.Animate(0.75f));
            Assert.Equal(new Vector3(2, 0, 0), nugget.transform.position);
            Assert.False(nugget.gameObject.activeSelf);
        });
    }
}
