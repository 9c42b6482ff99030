/*
 * FootPrintsStarter reads this to choose which prints to arm: Blood arms blood, anything else
 * water.
 */
namespace Kestrun;

public enum FootprintsType
{
    Blood = 0,
    Water = 1,
}
