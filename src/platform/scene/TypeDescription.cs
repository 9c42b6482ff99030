using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>What reflection says of a component or record type, asked once.</summary>
public sealed class TypeDescription
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, TypeDescription> Known = new();
    private static int lastId = -1;

    private readonly Setting[] settings;
    private readonly Dictionary<string, Setting> settingsByKey = [];

    private TypeDescription(Type type)
    {
        Type = type;
        IsRecord =
            type.IsClass
            && !type.IsAbstract
            && !type.IsAssignableTo(typeof(Asset))
            && !type.IsAssignableTo(typeof(SceneThing))
            && !type.IsAssignableTo(typeof(System.Collections.IEnumerable))
            && type.GetConstructor(Type.EmptyTypes) is not null;
        settings = [.. Lineage(type).SelectMany(DeclaredSettings)];
        foreach (var setting in settings)
            settingsByKey[setting.Key] = setting;

        Steps =
            StepIfOverridden(nameof(Component.OnFrame), Steps.Frame)
            | StepIfOverridden(nameof(Component.OnLateFrame), Steps.LateFrame)
            | StepIfOverridden(nameof(Component.OnPhysicsStep), Steps.Physics)
            | StepIfOverridden(nameof(Component.OnGui), Steps.Gui);
    }

    public Type Type { get; }

    /// <summary>A plain class that data describes in place and copying copies member by member.</summary>
    public bool IsRecord { get; }

    /// <summary>Base class first, then in the order of declaration.</summary>
    public ReadOnlySpan<Setting> Settings => settings;

    /// <summary>A small number that is unique to the type, for tables indexed by type.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    internal Steps Steps { get; }

    public static TypeDescription Of(Type type) => Known.GetOrAdd(type, static type => new TypeDescription(type));

    public Setting? FindSetting(string key) => settingsByKey.GetValueOrDefault(key);

    public object CreateInstance() => Activator.CreateInstance(Type)!;

    /// <summary>Whether the type has its own version of one of <see cref="Component"/>'s callbacks.</summary>
    public bool Overrides(string callback) =>
        Type.GetMember(callback, MemberTypes.Method, AnyInstance)
            .Any(method => method.DeclaringType != typeof(Component));

    /// <summary>Whether a message of this name reaches a method of the type.</summary>
    public bool Answers(string message) => Message.Named(message).HandlersOf(this).Length > 0;

    private Steps StepIfOverridden(string callback, Steps step) => Overrides(callback) ? step : Steps.None;

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    private static IEnumerable<Setting> DeclaredSettings(Type type)
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(TransientAttribute)))
            .Select(field => new Setting(field));
        var properties = type.GetProperties(AnyInstance | BindingFlags.DeclaredOnly)
            .Where(property => property.IsDefined(typeof(SettingAttribute)))
            .Select(property => new Setting(property));
        return fields.Concat(properties);
    }
}
