namespace Kestrun.Workbench;

/// <summary>One row of the benchmark: a name that ends in its unit, such as <c>spawn_us</c>, and how to measure it.</summary>
public sealed record Figure(string Name, Func<double> Measure)
{
    /// <summary>A figure that earlier measurements would spoil, by the code that they compiled or the memory that they took.</summary>
    public static Figure InFreshProcess(string name, Func<double> measure) =>
        new(name, FreshProcess.IsThisOne ? measure : FreshProcess.Measurer(name));
}
