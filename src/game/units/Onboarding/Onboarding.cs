namespace Paydirt.Game;

/// <summary>The step of the first-time guide that the arrow leads to.</summary>
public enum Onboarding
{
    Idle = 0,
    Pit = 1,
    BuyUnit = 2,
    BuyUnit2 = 3,
    BuyUnitTile2 = 4,
    BuyLand = 5,
    BuyPet = 6,
    BuyPet2 = 7,
    BuyMonument = 8,
    UpgradeStore = 9,
    SneakySell = 10,
    HomeTile = 11,
    House = 12,
    BuyNextTile = 13,
}
