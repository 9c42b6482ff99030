namespace Kestrun;

public enum BurstMode
{
    /// <summary>One shot for each press of the trigger.</summary>
    Single = 0,

    /// <summary>Three shots for each press.</summary>
    Burst = 1,
    Auto = 2,
}
