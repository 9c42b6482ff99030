namespace Kestrun.Workbench;

/// <summary>The measurements of one area. Every class that implements this is found by <c>./tool.sh bench</c>.</summary>
public interface IBenchmark
{
    /// <summary>The area's figures. Nothing is measured until one of them is asked for its value.</summary>
    IEnumerable<Figure> Figures { get; }
}
