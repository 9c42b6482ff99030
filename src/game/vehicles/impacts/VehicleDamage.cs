namespace Kestrun;

/// <summary>Makes a crash heard, dents the car's meshes around it, and hurts the car.</summary>
public sealed class VehicleDamage : Component
{
    private const float CrashInterval = 0.5f;
    private const float CrashSoundDistance = 4;
    private const float VolumePerStrength = 0.1f;

    /// <summary>A contact nearer to the car's origin than this is its belly scraping, not a crash.</summary>
    private const float BellyRadius = 1;

    /// <summary>The deepest dent of one crash, in metres.</summary>
    public float maxMoveDelta = 1;

    /// <summary>The impact, in metres a second, that makes the deepest dent.</summary>
    public float maxCollisionStrength = 50;

    /// <summary>How much the vertical part of an impact counts.</summary>
    public float YforceDamp = 0.1f;

    /// <summary>A dent's radius.</summary>
    public float demolutionRange = 0.5f;

    /// <summary>At 0 vertices move away from the contact; at 1 they move level toward the car's middle.</summary>
    public float impactDirManipulator;

    /// <summary>The meshes that dent; when it is empty, all of the car's.</summary>
    public List<MeshRenderer> optionalMeshList = [];

    public List<AudioClip> crashClips = [];

    /// <summary>The impact, in metres a second, above which the car is hurt.</summary>
    public float minDamageSpeed = 8;

    public float damageMult = 1;

    private List<MeshRenderer> meshfilters = [];
    private float hitTimer = -1;

    /// <summary>Dents at the point x, y, z with the force w.</summary>
    public void OnMeshForce(Vector4 originPosAndForce) =>
        OnMeshForce(originPosAndForce.AsVector3(), originPosAndForce.W);

    /// <summary>Dents around a point of the world, with a force from 0 to 1.</summary>
    public void OnMeshForce(Vector3 originPos, float force)
    {
        float depth = maxMoveDelta * Scalar.Clamp01(force);
        foreach (var panel in meshfilters)
        {
            if (depth > 0 && panel.Exists())
                Dent(panel, originPos, depth);
        }
    }

    protected override void OnCreated() =>
        meshfilters = optionalMeshList.Count > 0 ? optionalMeshList : GetAllBelow<MeshRenderer>();

    protected override void OnCollisionBegan(Collision collision)
    {
        if (collision.Contacts is not [var contact, ..])
            return;

        var colPointToMe = Transform.Position - contact.Point;
        if (Clock.Time <= hitTimer || colPointToMe.Length() <= BellyRadius)
            return;

        hitTimer = Clock.Time + CrashInterval;
        var impact = collision.RelativeVelocity * new Vector3(1, YforceDamp, 1);
        float strength = impact.Length() * Vector3.Dot(contact.Normal, colPointToMe.Normalized);
        CarAudio.PlayImpact(
            crashClips,
            contact.Point,
            CrashSoundDistance,
            Scalar.Clamp01(strength * VolumePerStrength)
        );
        OnMeshForce(contact.Point, strength / maxCollisionStrength);

        if (MathF.Abs(strength) > minDamageSpeed && collision.BodyObject.Layer != Layers.IndexOf(LayerNames.Enemy))
        {
            var crash = new DamageInfo(MathF.Abs(strength) * damageMult, Vector3.Zero, DamageType.Fall, false, null);
            Object.Send(Messages.ApplyDamage, crash);
        }
    }

    private void Dent(MeshRenderer panel, Vector3 origin, float depth)
    {
        var (position, rotation, scale) = (panel.Transform.Position, panel.Transform.Rotation, Transform.LocalScale);
        float sqrDemRange = demolutionRange * demolutionRange;
        var vertices = panel.Mesh?.Positions ?? [];

        // A car shares its mesh with others until its first dent.
        Mesh? dented = null;
        for (int index = 0; index < vertices.Length; index++)
        {
            var vertex = position + rotation * (vertices[index] * scale);
            var offset = vertex - origin;
            float falloff = offset.LengthSquared() / sqrDemRange;
            if (falloff >= 1)
                continue;

            var direction = Vector3
                .MixAlongArc(offset, (Transform.Position - vertex).Flat, impactDirManipulator)
                .Normalized;
            dented ??= panel.OwnMesh();
            dented.Positions[index] += Transform.ToLocalDirection(direction * depth * (1 - falloff));
        }
        dented?.Rebuild();
    }
}
