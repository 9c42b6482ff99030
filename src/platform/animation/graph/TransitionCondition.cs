namespace Kestrun.Platform;

/// <summary>One test of a parameter. A set bool or trigger is a value other than 0.</summary>
internal sealed record TransitionCondition(AnimatorParameter Parameter, ConditionTest Test, float Value)
{
    public bool ConsumesTrigger => Parameter.IsTrigger && Test == ConditionTest.NotEqual;

    public bool Holds(float[] parameters)
    {
        var actual = parameters[Parameter.Index];
        return Test switch
        {
            ConditionTest.Equal => actual == Value,
            ConditionTest.NotEqual => actual != Value,
            ConditionTest.Less => actual < Value,
            ConditionTest.LessOrEqual => actual <= Value,
            ConditionTest.Greater => actual > Value,
            _ => actual >= Value,
        };
    }
}
