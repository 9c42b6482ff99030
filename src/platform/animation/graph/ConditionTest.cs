/*
 * The six comparisons, of equality and of order, for a condition.
 */
namespace Kestrun.Platform;

internal enum ConditionTest
{
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
