using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Platform.Tests;

public sealed class ModelTests : IDisposable
{
    private const string File = "models/flag.glb";

    private readonly TemporaryContent content = new(("materials/Cloth.yaml", "gloss: 0.5"));

    public ModelTests() => content.Write(File, Flag());

    public void Dispose() => content.Dispose();

    [Fact]
    public void AModelArrivesInOurAxesWithItsSkinMaterialAndClip()
    {
        var flag = SceneObject.Create("Flag");
        Assets.Load<Model>(File).Build(flag);
        var cloth = flag.GetBelow<SkinnedMeshRenderer>()!;
        var mesh = cloth.Mesh!;
        var pole = Assert.Single(cloth.Bones);

        Assert.Same(mesh, Assets.Load<Mesh>($"{File}#Cloth"));
        Assert.Same(Assets.Load<Material>("materials/Cloth.yaml"), cloth.Material);
        Assert.Equal(new Vector3(-2, 0, 0), pole.Position);
        Assert.Equal(Matrix4x4.Identity, mesh.InverseBindPoses[0] * pole.Matrix);

        // Of its two triangles one has no area; the other still faces +z.
        var corners = Assert.Single(mesh.Submeshes).Select(index => mesh.Positions[index]).ToArray();
        Assert.Equal(3, corners.Length);
        Assert.Equal(Vector3.UnitZ, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));

        var swing = Assets.Load<AnimationClip>($"{File}#Swing");
        swing.Sample(flag, 0.25f);
        Assert.Equal(360 - 30, pole.Angles.Y, 0.1f);
        Assert.Equal(("Swing", 1f, ClipWrap.Loop), (swing.Name, swing.Length, swing.Wrap));
        Assert.Equal([new ClipEvent(0.5f, "Flap", 0.25f)], swing.Events);
    }

    [Fact]
    public void ACopyOfAModelFromASceneAnimatesItsOwnBones()
    {
        content.Play($$"""objects: [{ model: {{File}}, components: { ClipPlayer: { clip: "{{File}}#Swing" } } }]""");
        var original = Find.All<ClipPlayer>().Single();
        var copy = original.Object.Copy(Vector3.Zero, Quaternion.Identity);
        original.Enabled = false;
        content.Host.Step(30);

        Assert.Equal(360 - 60, copy.GetBelow<SkinnedMeshRenderer>()!.Bones[0].Angles.Y, 0.1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-40)]
    public void ATruncatedModelIsAnErrorThatNamesItsFile(int bytes)
    {
        var whole = Flag();
        content.Write("models/cut.glb", bytes < 0 ? whole[..^-bytes] : whole[..bytes]);
        Assert.Contains(
            "models/cut.glb",
            Assert.Throws<ContentException>(() => Assets.Load<Model>("models/cut.glb")).Message
        );
    }

    [Fact]
    public void AMissingPieceIsAnErrorThatNamesItsFile()
    {
        Assert.Contains(File, Assert.Throws<ContentException>(() => Assets.Load<Mesh>($"{File}#Sail")).Message);
        Assert.Contains(
            File,
            Assert.Throws<ContentException>(() => Assets.Load<AnimationClip>($"{File}#Furl")).Message
        );
    }

    /// <summary>A triangle skinned to one bone, which swings by 120 degrees.</summary>
    private static byte[] Flag()
    {
        var root = Gltf.ModelRoot.CreateModel();
        var pole = root.UseScene(0).CreateNode("Pole");
        pole.LocalMatrix = Matrix4x4.CreateTranslation(2, 0, 0);
        var cloth = root.UseScene(0).CreateNode("Cloth");
        cloth.Mesh = root.CreateMesh();
        cloth.Skin = root.CreateSkin();
        cloth.Skin.BindJoints([(pole, Matrix4x4.CreateTranslation(-2, 0, 0))]);
        var primitive = cloth.Mesh.CreatePrimitive();
        primitive.Material = root.CreateMaterial("Cloth");

        void Attribute<T>(
            string name,
            T[] values,
            Gltf.DimensionType size,
            Gltf.EncodingType encoding = Gltf.EncodingType.FLOAT
        )
            where T : struct
        {
            var accessor = root.CreateAccessor();
            var view = root.UseBufferView(
                MemoryMarshal.AsBytes(values.AsSpan()).ToArray(),
                target: Gltf.BufferMode.ARRAY_BUFFER
            );
            accessor.SetVertexData(view, 0, values.Length, new AttributeFormat(size, encoding, false));
            primitive.SetVertexAccessor(name, accessor);
        }

        Attribute(
            "POSITION",
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One, Vector3.One, Vector3.One],
            Gltf.DimensionType.VEC3
        );
        Attribute("JOINTS_0", new uint[6], Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE);
        Attribute("WEIGHTS_0", [.. Enumerable.Repeat(Vector4.UnitX, 6)], Gltf.DimensionType.VEC4);

        var swing = root.CreateAnimation("Swing");
        swing.Extras = JsonNode.Parse(
            """{ "loop": true, "events": [{ "time": 0.5, "call": "Flap", "argument": 0.25 }] }"""
        );
        swing.CreateRotationChannel(
            pole,
            new Dictionary<float, Quaternion> { [0] = Quaternion.Identity, [1] = Quaternion.About(Vector3.UnitY, 120) }
        );
        return [.. root.WriteGLB()];
    }
}
