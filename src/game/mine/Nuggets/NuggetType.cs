/*
 * Names the kinds of nugget; the values run from -1 to 3.
 */
namespace Paydirt.Game;

public enum NuggetType
{
    Ball = -1,
    Gem = 0,
    Coin = 1,
    Magnet = 2,
    Giant = 3,
}
