namespace Kestrun.Platform;

/// <summary>The layer collision table. It governs contacts, capsule moves, wheels and trigger events, but not casts.</summary>
public sealed class PhysicsSettings : DataAsset
{
    private const string File = "settings/physics.yaml";

    /// <summary>All layers meet each other but for these.</summary>
    public List<LayerSeparation> separations = [];

    /// <summary>The layers of the surfaces of water: a push out of a character's part takes nobody deeper under them.</summary>
    public LayerMask water;

    internal static PhysicsSettings Load() => Assets.Exists(File) ? Assets.Load<PhysicsSettings>(File) : new();

    /// <summary>For each layer, the bits of the layers that it meets.</summary>
    internal int[] BuildTable()
    {
        int[] table = [.. Enumerable.Repeat(~0, Layers.Count)];
        foreach (var separation in separations)
            for (int first = 0; first < Layers.Count; first++)
            for (int second = 0; second < Layers.Count; second++)
            {
                if (!separation.layers.Contains(first) || !separation.passThrough.Contains(second))
                    continue;

                table[first] &= ~(1 << second);
                table[second] &= ~(1 << first);
            }

        return table;
    }
}
