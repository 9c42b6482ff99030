namespace Kestrun;

/// <summary>Animates one value of one of its renderer's materials.</summary>
public abstract class MaterialEffect : TimedEffect
{
    public string ShaderProperty = "";

    /// <summary>Which of the renderer's materials.</summary>
    public int MaterialID;

    /// <summary>Null when there is nothing to animate.</summary>
    protected Material? Animated { get; private set; }

    protected override void OnStart()
    {
        if (Get<Renderer>()?.OwnMaterials() is not { } materials)
            return;

        if (MaterialID < 0 || MaterialID >= materials.Length)
        {
            Log.Warning("ShaderColorGradient: Material ID more than shader materials count.", this);
            return;
        }

        Animated = materials[MaterialID];
        if (!Animated.Has(ShaderProperty))
            Log.Warning($"ShaderColorGradient: Shader not have \"{ShaderProperty}\" property", this);
    }
}
