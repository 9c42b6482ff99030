namespace Kestrun.Platform;

/// <summary>Marks a public field as run-time state, which scene data cannot set and copying leaves at its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
