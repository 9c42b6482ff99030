namespace Kestrun;

/// <summary>
/// One body's contact with water: how deep it stands, its wake and splashes, and a prop's buoyancy. It sits on a child of a
/// character, a car or a prop, and works on the root.
/// </summary>
public sealed partial class WaterInteractions : Component
{
    public const float NoWater = -10000;

    /// <summary>The body is near water, so its contact is measured. It switches itself on and off.</summary>
    public bool on;

    /// <summary>The layers of the water colliders, which must also be tagged as water.</summary>
    public LayerMask waterLayers;

    [Transient]
    public bool inWater;

    [Transient]
    public bool underWater;

    /// <summary>Metres that the body reaches below the surface.</summary>
    [Transient]
    public float waterDepth;

    /// <summary>The body's own level. The player, and the car that the player drives, use the global one.</summary>
    [Transient]
    public float waterLevel = NoWater;

    private Transform? root;
    private Player? player;
    private bool isCar;

    private bool UsesGlobalLevel =>
        player is not null || (LevelStatus.vehicle && root == LevelStatus.instance.currVehicle);

    private float Level
    {
        get => UsesGlobalLevel && Surroundings.Water is { } water ? water.waterLevel : waterLevel;
        set
        {
            if (UsesGlobalLevel && Surroundings.Water is { } water)
                water.waterLevel = value;
            else
                waterLevel = value;
        }
    }

    private static bool ShowsEffects => GameStatus.enableWaterEffects;

    protected override void OnEnabled()
    {
        if (root is null)
            waterLevel = NoWater;
        else
            WakeForFlood();
    }

    protected override void OnStart()
    {
        root = Transform.Root;
        FindBody(root);
        FindEffects();
        WakeForFlood();
    }

    protected override void OnFrame()
    {
        if (!on && Surroundings.IsSceneSettled)
            on = Level > root!.Position.Y;

        FadeWadingSound();
        if (on && !IsBuoyant)
            Interactions();
    }

    protected override void OnPhysicsStep()
    {
        if (on && IsBuoyant)
            Interactions();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (on || other.Object.Tag != Tags.Water)
            return;

        on = inWater = true;
        if (ShowsEffects && IsPlunging)
            Splash(Transform.Position with { Y = other.Transform.Position.Y });
    }

    // A tumbling body's corner touches the water before its ray can, and that first empty measurement switches it off.
    protected override void OnTriggerStayed(Collider other) => on |= other.Object.Tag == Tags.Water;

    protected override void OnDisabled() => StopEmitters();

    protected override void OnDestroyed()
    {
        StopEmitters();
        RemoveWhenFaded(movementContainer);
        RemoveWhenFaded(standingContainer);
    }

    public void SetWaterLevel(float wl) => waterLevel = wl;

    /// <summary>Measures now, for a caller that cannot wait for the next step.</summary>
    public bool isUnderWater()
    {
        Interactions();
        return underWater;
    }

    /// <summary>Looks for the surface above the body and along it, and acts on what it finds.</summary>
    public void Interactions()
    {
        if (Clock.FrameTime == 0 || Clock.IsStopped || root is not { Object.IsActiveInHierarchy: true })
            return;

        MeasureBody();
        if (FindSurface(Vector3.Up, Physics.Unlimited, out var above))
        {
            Level = above.Point.Y + (Surroundings.Water?.colliderHeight ?? 0);
            Submerge();
        }
        else if (FindSurface(Vector3.Down, characterHeight, out var below))
            Wade(below);
        else if (Level >= raycastPos.Y)
            Submerge();
        else
            LeaveWater();

        if (!ShowsEffects && on)
            Calm();
    }

    private bool FindSurface(Vector3 direction, float reach, out CastHit hit) =>
        Physics.Raycast(raycastPos, direction, out hit, reach, waterLayers) && hit.Object.Tag == Tags.Water;

    private void Submerge()
    {
        underWater = true;
        if (!ShowsEffects)
            return;

        ApplyBuoyancy();
        StopEmitters();
    }

    private void Wade(CastHit surface)
    {
        inWater = true;
        Level = surface.Point.Y;
        waterDepth = characterHeight - surface.Distance;
        if (ShowsEffects && IsBuoyant && underWater)
            ReachSurface(surface.Distance);
        else
            underWater = false;

        if (ShowsEffects)
            StirSurface(surface.Point);
    }

    private void LeaveWater()
    {
        Calm();
        waterDepth = 0;
        on = inWater = underWater = false;
    }

    private void Calm()
    {
        StopEmitters();
        if (inWater || underWater)
            ReleaseBodies();
    }

    private void WakeForFlood() => on |= LevelStatus.useGlobalWaterLevel && player is null && !isCar;
}
