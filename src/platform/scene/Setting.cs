using System.Reflection;

namespace Kestrun.Platform;

/// <summary>One member of a component or record that scene data sets and copying copies.</summary>
public sealed class Setting
{
    private readonly FieldInfo? fieldInfo;
    private readonly PropertyInfo? property;

    internal Setting(FieldInfo field) => (fieldInfo, Key, Type) = (field, LowerFirst(field.Name), field.FieldType);

    internal Setting(PropertyInfo property) =>
        (this.property, Key, Type) = (property, LowerFirst(property.Name), property.PropertyType);

    /// <summary>The member's name as data spells it.</summary>
    public string Key { get; }

    public Type Type { get; }

    public MemberInfo Member => (MemberInfo?)fieldInfo ?? property!;

    public object? Get(object owner) => fieldInfo is null ? property!.GetValue(owner) : fieldInfo.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (fieldInfo is null)
            property!.SetValue(owner, value);
        else
            fieldInfo.SetValue(owner, value);
    }

    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
