using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

internal sealed partial class BatchPainter
{
    /// <summary>
    /// Drivers finish compiling a program only when it first draws, for the state that it draws in. This draws
    /// nothing with everything that can turn up suddenly, so that the first shot or the first death does not hitch.
    /// </summary>
    public void Rehearse()
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderFiles.SkeletonSlot, skeleton);
        gl.BufferData<Matrix4x4>(BufferTargetARB.UniformBuffer, bones, BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, poses);
        gl.BufferData<Matrix4x4>(BufferTargetARB.ArrayBuffer, [default], BufferUsageARB.StreamDraw);
        quads.Upload(new QuadVertex[4]);

        foreach (bool skinned in (bool[])[false, true])
        {
            Rehearse(new() { Shader = Shading.Lit }, skinned);
            Rehearse(new() { Shader = Shading.Dissolve }, skinned);
            Rehearse(new() { Blend = Blending.Alpha }, skinned, decal: true);
        }

        Rehearse(new() { Shader = Shading.Foliage });
        Rehearse(new() { Shader = Shading.Lit, Blend = Blending.Alpha });
        foreach (Blending blend in (Blending[])[Blending.Alpha, Blending.Additive])
        {
            Rehearse(new() { Shader = Shading.Unlit, Blend = blend });
            quads.Draw(0, 1);
        }

        RestoreState();
    }

    private void Rehearse(Material material, bool skinned = false, bool decal = false)
    {
        programs[ShaderVariant.ForPicture(material.Shader, skinned, textured: false, lamplit: true, decal)].Use();
        textures.Copies[white].Bind(TextureSlot.MainTexture, decal ? TextureWrap.Clamp : material.Wrap);
        SetState(material, oneSided: true, decal);
        Meshes[MeshShapes.Of(MeshShape.Card)!].Draw(0, 1);
    }
}
