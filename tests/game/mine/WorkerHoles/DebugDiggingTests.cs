/*
 * Digs one hole in two ways, first through LayerCompleted and then through DigLayers, and compares
 * where the ladder, elevator and portal stand relative to the floor after each.
 */
using Paydirt.Game;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Mine.WorkerHoles;

public sealed class DebugDiggingTests
{
    // Where the floor's fittings stand, as offsets from the floor (one layer above the hole's depth).
    private static (float ladder, float elevator, float portal, float target) Fittings(DigHoleWithWorkers h)
    {
        // Subtracting the floor makes readings comparable although the hole is deeper the second
        // time.
        var floor = h.depth + DigHole.layerThickness;
        return (h.ladder.bottomTrigger.center.Y - floor, h.elevator.bottomTrigger.center.Y - floor,
            h.portalGate!.root.localPosition.Y - floor, h.portal!.position.Y - floor);
    }

    [Fact]
    public void A_hole_dug_by_the_debug_buttons_keeps_its_ladder_elevator_and_portal_on_the_floor_as_a_dug_hole_does()
    {
        using var g = new WorkerGame();
        Assert.True(g.OpenShop());
        g.TapBuy(0);
        g.CloseShop();
        var h = g.hole(0);
        g.Do(() =>
        {
            // Goes three layers past the portal's unlock level, because Fittings reads the portal
            // without a null check.
            for (var i = 0; i < DigHole.portalUnlockLevel + 3; i++)
                h.LayerCompleted();
        });
        var dug = g.In(() => Fittings(h));
        // Pins one offset to a fixed height; the checks below only compare the two ways of digging
        // with each other.
        Assert.Equal(0.3f, dug.portal, 3);

        g.Do(() => h.DigLayers(4));
        var debug = g.In(() => Fittings(h));
        Assert.Equal(dug.ladder, debug.ladder, 3);
        Assert.Equal(dug.elevator, debug.elevator, 3);
        Assert.Equal(dug.portal, debug.portal, 3);
        Assert.Equal(dug.target, debug.target, 3);
    }
}
