/*
 * Checks that a minecart item's price comes from the formula at its index in the selected set,
 * with regular in use until a group is selected.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class RCMinecartPriceGroupsSOTests
{
    private static PriceFormulaSO Flat(float price)
    {
        // With these parameters the price stays flat, so level 4 returns the first argument.
        var formula = new PriceFormulaSO();
        formula.SetParams(price, 0, 1, 1);
        return formula;
    }

    [Fact]
    public void Minecart_items_are_priced_from_the_selected_set()
    {
        var groups = new RCMinecartPriceGroupsSO
        {
            regular = [Flat(150), Flat(10)],
            special = [Flat(900), Flat(90)],
        };

        Assert.Equal(150f, groups.GetPrice(RCMinecartPriceGroupsSO.minecart, 4));
        // Group 3 selects special, and group 1 goes back to regular.
        groups.SelectGroup(3);
        Assert.Equal(90f, groups.GetPrice(RCMinecartPriceGroupsSO.minecartUpgradeShop, 4));
        groups.SelectGroup(1);
        Assert.Equal(150f, groups.GetPrice(RCMinecartPriceGroupsSO.minecart, 4));
    }
}
