namespace Kestrun.Workbench;

/// <summary>One row of the benchmark: a name that ends in its unit, such as <c>spawn_us</c>, and how to measure it.</summary>
public sealed record Figure(string Name, Func<double> Measure);
