/*
 * Holds the shader programs, GPU meshes and streamed buffers with which batches are drawn.
 * SceneRenderer calls Begin first for a view, to fill the uniform block that its passes share,
 * then DrawShadows, UploadQuads and DrawPicture. Both drawing methods look up a program by
 * ShaderVariant, set GL state for the batch and end in Draw, which streams bones and poses and
 * adds to Counts. GL state outlives a call, so each pass relies on what RestoreState put back
 * after the last picture.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>Turns a view's batches into draw calls.</summary>
internal sealed partial class BatchPainter : IDisposable
{
    private const int DecalClipPlanes = 4;

    /// <summary>
    /// The share of the depth range, from the lens, into which what draws over the world is pressed: it then lies in front
    /// of all but what is within a hair of the near plane, keeps its own parts in order, and still tells the image effects
    /// that it is near.
    /// </summary>
    private const double OverWorldDepth = 0.01;

    private readonly GL gl;
    private readonly TextureCache textures;
    private readonly Dictionary<ShaderVariant, ShaderProgram> programs;
    private readonly GpuQuads quads;
    /// <summary>
    /// One matrix per drawn instance. Each GpuMesh is handed this buffer's name when it is made, so
    /// the name must stay the same while Draw replaces the contents.
    /// </summary>
    private readonly uint poses;
    private readonly uint skeleton;
    private readonly uint frame;
    private readonly Matrix4x4[] bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly Texture white = Texture.Solid(Color.White);
    private readonly Texture noise = NoiseTexture.Make();

    public BatchPainter(GL gl, TextureCache textures)
    {
        (this.gl, this.textures) = (gl, textures);
        // Compiling all variants here means that the lookups while drawing find their key, as long
        // as ShaderVariant.All covers what ForPicture and ForShadow can return.
        programs = ShaderVariant
            .All()
            .ToDictionary(
                variant => variant,
                variant => ShaderFiles.Compile(gl, variant.Vertex, variant.Fragment, variant.Defines())
            );
        quads = new(gl);
        (poses, skeleton, frame) = (gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        Meshes = new(mesh => new(gl, mesh, poses));
        Seabeds = new(terrain => new(gl, terrain));
    }

    public GpuCache<Mesh, GpuMesh> Meshes { get; }

    public GpuCache<TerrainData, GpuHeights> Seabeds { get; }

    public FrameCounts Counts { get; set; }

    /// <summary>Hands the shaders what all of a view's passes share.</summary>
    public void Begin(DrawList list, DrawView view)
    {
        // Binding to the indexed slot also binds the buffer to the general uniform target, which
        // is where the next call writes.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderFiles.FrameSlot, frame);
        gl.BufferData<FrameBlock>(BufferTargetARB.UniformBuffer, [new(list, view)], BufferUsageARB.StreamDraw);
        textures.Bind(noise, (int)TextureSlot.Noise);
        if (list.Seabed is { } seabed)
            gl.Bind(TextureSlot.Seabed, Seabeds[seabed].Handle);
    }

    /// <summary>
    /// Must run before DrawPicture: batches without a mesh hold only a range of quads, FirstQuad
    /// and QuadCount, within this one upload.
    /// </summary>
    public void UploadQuads(DrawView view) => quads.Upload(CollectionsMarshal.AsSpan(view.Quads));

    public void DrawShadows(ShadowPass pass)
    {
        // Casters nearer the light than the map reaches are flattened onto it, not cut off.
        gl.Enable(EnableCap.DepthClamp);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes casters slightly away from the light, so that lit surfaces do not shadow
        // themselves. The offset stays enabled afterwards; DrawPicture switches it for each batch.
        gl.PolygonOffset(1.5f, 2);
        foreach (DrawBatch batch in pass.Casters.Batches)
        {
            Material material = batch.Material;
            ShaderProgram program = programs[ShaderVariant.ForShadow(material.Shader, batch.Bones is not null)];
            program.Use();
            program.Set("worldToLight", pass.WorldToClip);
            program.Set("sway", SwayOf(material));
            gl.Switch(EnableCap.CullFace, !material.TwoSided);
            Draw(batch);
        }

        gl.Disable(EnableCap.DepthClamp);
    }

    public void DrawPicture(DrawQueue queue)
    {
        // Negative values pull decals towards the eye, so that they win against the surface they
        // lie on. It takes effect only where SwitchDecalState enables the offset.
        gl.PolygonOffset(-1, -2);
        bool overWorld = false;
        foreach (DrawBatch batch in queue.Batches)
        {
            // The range is set only when the flag changes, which counts on a range of 0..1 at the
            // start. Over the world, a depth of 0.5 is stored as 0.5 * 0.01 = 0.005.
            if (batch.OverWorld != overWorld)
            {
                overWorld = batch.OverWorld;
                gl.DepthRange(0, overWorld ? OverWorldDepth : 1);
            }

            Material material = batch.Material;
            ShaderProgram program = programs[
                ShaderVariant.ForPicture(
                    material.Shader,
                    batch.Bones is not null,
                    material.Texture is not null,
                    batch.LampMask != 0,
                    batch.Decal is not null
                )
            ];
            program.Use();
            // Batches without a mesh are quads, which are drawn from both sides whatever their
            // material says.
            SetState(material, oneSided: !material.TwoSided && batch.Mesh is not null, batch.Decal is not null);
            SetValues(program, batch);
            Draw(batch);
        }

        RestoreState();
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in programs.Values)
            program.Dispose();
        Meshes.Dispose();
        Seabeds.Dispose();
        quads.Dispose();
        gl.DeleteBuffers([poses, skeleton, frame]);
    }

    /// <summary>
    /// Without this the next view would suffer: a closed depth mask also stops glClear from
    /// clearing depth, and a pressed depth range would carry over. Blending and culling stay as the
    /// last batch left them.
    /// </summary>
    private void RestoreState()
    {
        SwitchDecalState(on: false);
        gl.Disable(EnableCap.DepthClamp);
        gl.DepthMask(true);
        gl.DepthRange(0, 1);
    }

    private void SetState(Material material, bool oneSided, bool decal)
    {
        bool blended = material.Blend != Blending.Opaque || decal;
        gl.Switch(EnableCap.Blend, blended);
        // Alpha gathers coverage separately from colour: 0.5 drawn over 0.5 gives 0.5 + 0.5 * 0.5
        // = 0.75. Additive blending changes only the colour's factor.
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            material.Blend == Blending.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        // The comparison depends on the order of the Shading values: those from Sky onwards do not
        // write depth, even when opaque.
        gl.DepthMask(!blended && material.Shader < Shading.Sky);
        gl.Switch(EnableCap.CullFace, oneSided && material.Shader != Shading.SkyDisc);

        // The sea runs on to the horizon, beyond the far plane.
        gl.Switch(EnableCap.DepthClamp, material.Shader == Shading.Water);
        SwitchDecalState(decal);
    }

    private void SwitchDecalState(bool on)
    {
        // A clip distance that is enabled but not written by the vertex shader is undefined in GL,
        // so the planes must be off for anything but decals.
        gl.Switch(EnableCap.PolygonOffsetFill, on);
        for (int plane = 0; plane < DecalClipPlanes; plane++)
            gl.Switch(EnableCap.ClipDistance0 + plane, on);
    }

    private void Draw(DrawBatch batch)
    {
        Counts = new(Counts.DrawCalls + 1, Counts.Triangles + batch.TriangleCount);
        if (batch.Mesh is null)
        {
            quads.Draw(batch.FirstQuad, batch.QuadCount);
            return;
        }

        // A pose longer than the array makes the copy throw. A shorter one leaves matrices of
        // earlier batches behind it, so a mesh may refer only to bones that its own pose supplies.
        if (batch.Bones is { } pose)
        {
            // The whole block must be backed, however few bones are used.
            pose.CopyTo(bones, 0);
            gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderFiles.SkeletonSlot, skeleton);
            gl.BufferData<Matrix4x4>(BufferTargetARB.UniformBuffer, bones, BufferUsageARB.StreamDraw);
        }

        // Replacing the whole store lets the driver keep the old contents for draws still under
        // way. The count of poses is then the count of instances.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, poses);
        gl.BufferData<Matrix4x4>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(batch.Poses),
            BufferUsageARB.StreamDraw
        );
        Meshes[batch.Mesh].Draw(batch.Submesh, batch.Poses.Count);
    }
}
