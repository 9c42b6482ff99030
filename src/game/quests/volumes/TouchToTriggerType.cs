/*
 * Selects the gesture that TouchToTrigger's Begin and Follow wait for.
 */
namespace Kestrun;

public enum TouchToTriggerType
{
    SingleTap,
    DoubleTap,
    LongTap,
}
