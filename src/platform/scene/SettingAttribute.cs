namespace Kestrun.Platform;

/// <summary>Marks a property that scene data sets and copying copies, as public fields are without a mark.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
