namespace Kestrun;

/// <summary>The axes on which an on-screen control gives output.</summary>
public enum AxisOption
{
    Both,
    OnlyHorizontal,
    OnlyVertical,
}
