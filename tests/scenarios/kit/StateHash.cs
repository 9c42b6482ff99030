using System.Security.Cryptography;

namespace Kestrun.Scenarios;

/// <summary>A fingerprint of the game, for telling whether two runs went the same way.</summary>
public static class StateHash
{
    private const int Digits = 16;

    /// <summary>Covers every pose, the preferences, each public number and switch of the game's components, and the player's vitals and slots.</summary>
    public static string OfWorld()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var transform in Find.Roots.SelectMany(root => root.Transform.SelfAndDescendants()))
            WriteObject(writer, transform.Object);
        foreach (
            var (key, value) in World.Get<PreferenceStore>().Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
        )
            writer.Write($"{key}={value}");
        return Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray()))[..Digits];
    }

    private static void WriteObject(BinaryWriter writer, SceneObject written)
    {
        var transform = written.Transform;
        writer.Write(
            $"{written.Name} {written.IsActive} {transform.LocalPosition} {transform.LocalRotation} {transform.LocalScale}"
        );
        foreach (var component in written.Components.Where(each => each.GetType().Assembly == GameAssembly.Value))
            WriteNumbers(writer, component);

        if (written.Get<Player>() is { } player)
        {
            foreach (object record in (object[])[player.playerHealth, .. player.weapons, .. player.inventory])
                WriteNumbers(writer, record);
        }
    }

    private static void WriteNumbers(BinaryWriter writer, object owner)
    {
        foreach (var field in owner.GetType().GetFields().Where(field => field.FieldType.IsPrimitive))
            writer.Write($"{field.GetValue(owner)}");
    }
}
