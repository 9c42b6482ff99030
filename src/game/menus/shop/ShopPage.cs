/*
 * Selects which goods are on offer; Start, being zero, is the default.
 */
namespace Kestrun;

public enum ShopPage
{
    Start,
    Buy,
    Sell,
}
