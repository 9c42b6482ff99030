/*
 * Lists the conditions on which a gate can open.
 */
namespace Kestrun;

public enum GateType
{
    GateOff = 0,
    AllEnemiesKilled = 1,
    AllItemsFound = 2,
    AllDoorsOpened = 3,
    AllObjectsDestroyed = 4,
}
