/*
 * Fades a model by driving a shader value on copies of its materials. StartAnnihilate swaps the
 * copies in, moves their progress each frame, and ends either fully dissolved or with the
 * originals restored. The originals are stored in each mesh's origMat at its first swap, and both
 * later swaps and RestoreMaterials read them from there, so a repeated run never copies a copy.
 * OnUseBegan undoes the previous dissolve before it starts the next.
 */
namespace Kestrun;

/// <summary>Dissolves a model away, or makes it appear, in real time.</summary>
public sealed class Annihilate : Reusable
{
    /// <summary>When empty, the first renderer on or below the object.</summary>
    public List<MeshesToAnnihilate> meshesToAnnihilate = [];
    public Material? replaceMat;
    public float anihillationTime = 2;

    /// <summary>When above 0 it dissolves by itself after so many seconds, and every dissolve waits as long.</summary>
    public float fromStartTime = -1;

    /// <summary>
    /// The real time at which the latest fade began; negative until there has been one.
    /// </summary>
    private float startTime = -1;

    public Routine StartAnnihilate(bool disappear)
    {
        if (fromStartTime > 0)
            yield return Wait.Seconds(fromStartTime);

        // The filter runs after the wait, so a part hidden in the meantime is left out and keeps
        // its materials.
        var shown = meshesToAnnihilate.FindAll(mesh =>
            mesh.renderer.Exists() && mesh.renderer.Object.IsActiveInHierarchy
        );
        var materials = shown.SelectMany(SwapMaterials).ToList();
        startTime = Clock.RealTime;
        while (Clock.RealTime < startTime + anihillationTime)
        {
            var progress = (Clock.RealTime - startTime) / anihillationTime;
            // The value is the share still shown: 0.5 seconds into a fade of 2, progress is 0.25,
            // so a vanishing model is at 0.75 and an appearing one at 0.25.
            SetProgress(materials, disappear ? 1 - progress : progress);
            yield return Wait.Frame;
        }

        // The last frame of the loop falls short of the end, so the final state is set here. With
        // a time of zero the loop is skipped and only this applies.
        if (disappear)
            SetProgress(materials, 0);
        else
            RestoreMaterials();
    }

    public void RestoreMaterials()
    {
        // Before the first fade nothing has been swapped, so there is nothing to put back.
        if (startTime < 0)
            return;

        foreach (var mesh in meshesToAnnihilate)
        {
            mesh.renderer?.CastsShadows = true;
            if (mesh.origMat.Count > 0)
                mesh.renderer?.Materials = [.. mesh.origMat];
        }
    }

    protected override void OnCreated()
    {
        if (meshesToAnnihilate.Count == 0)
            meshesToAnnihilate.Add(new MeshesToAnnihilate { renderer = GetBelow<Renderer>() });
    }

    protected override void OnUseBegan()
    {
        if (fromStartTime <= 0)
            return;

        RestoreMaterials();
        Run(StartAnnihilate(true));
    }

    private static void SetProgress(List<Material> materials, float shown)
    {
        foreach (var material in materials)
            material.Set(ShaderValues.Progress, shown);
    }

    private Material[] SwapMaterials(MeshesToAnnihilate mesh)
    {
        var renderer = mesh.renderer!;
        renderer.CastsShadows = false;
        if (mesh.origMat.Count == 0)
            mesh.origMat.AddRange(renderer.Materials.DefaultIfEmpty(Material.Default));
        return renderer.Materials = [.. mesh.origMat.Select(DissolvingCopyOf)];
    }

    private Material DissolvingCopyOf(Material original)
    {
        // A replacement material brings its own shader, so the original's texture and, where it
        // has one, its colour are carried over to keep the model recognisable.
        var copy = (replaceMat ?? original).Copy();
        copy.Set(ShaderValues.MainTexture, original.Texture);
        if (original.Has(ShaderValues.Color))
            copy.Set(ShaderValues.Color, original.GetColor(ShaderValues.Color));
        return copy;
    }
}
