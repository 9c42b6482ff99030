namespace Kestrun.Platform;

/// <summary>Looks along its object's forward axis and draws onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, if there is one.</summary>
    public static Camera? Main => World.Get<RenderScene>().Cameras.Find(camera => camera.Object.Tag == MainTag);

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    [Setting]
    public float FieldOfView { get; set; } = 60;

    [Setting]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in metres.</summary>
    [Setting]
    public float OrthographicSize { get; set; } = 5;

    [Setting]
    public float Near { get; set; } = 0.1f;

    [Setting]
    public float Far { get; set; } = 1000;

    /// <summary>Its share of the screen or target, 0..1 from the bottom left.</summary>
    [Setting]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    [Setting]
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Shown where nothing is drawn. When not set, the fog's colour.</summary>
    [Setting]
    public Color? Background { get; set; }

    /// <summary>Cameras with a higher order draw over those with a lower.</summary>
    [Setting]
    public int Order { get; set; }

    /// <summary>What the camera follows, set by whatever moves it; undergrowth between it and the lens stands aside.</summary>
    public Vector3? Focus { get; set; }

    /// <summary>Draws into this texture in place of the screen.</summary>
    public CameraTarget? Target { get; set; }

    /// <summary>The size of <see cref="Target"/>, for scene data: setting it makes a target, and zero removes it.</summary>
    [Setting]
    public Vector2 TargetSize
    {
        get => Target is null ? Vector2.Zero : new(Target.Width, Target.Height);
        set => Target = value is { X: >= 1, Y: >= 1 } ? new((int)value.X, (int)value.Y) : null;
    }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 size = Target is null ? Screen.Size : TargetSize;
            return new(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } pixels ? pixels.Width / pixels.Height : 1;

    internal Matrix4x4 WorldToView => Projections.View(Transform.Position, Transform.Rotation);

    internal Matrix4x4 ViewToClip =>
        Orthographic ? Projections.Parallel(HalfView, Near, Far) : Projections.Perspective(HalfView, Near, Far);

    internal Frustum Frustum => new(WorldToView * ViewToClip);

    /// <summary>Half the picture's width and height in metres, one metre ahead.</summary>
    internal Vector2 HalfView =>
        new Vector2(Aspect, 1)
        * (Orthographic ? MathF.Max(OrthographicSize, 1e-3f) : Projections.HalfSpread(FieldOfView));

    /// <summary>Pixels from the bottom left, with the distance ahead of the camera as z: negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 share = WorldToViewport(point);
        Rect pixels = PixelRect;
        return new(pixels.X + share.X * pixels.Width, pixels.Y + share.Y * pixels.Height, share.Z);
    }

    /// <summary>As <see cref="WorldToScreen"/>, but 0..1 across the picture.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, WorldToView);
        float spread = Orthographic || seen.Z == 0 ? 1 : seen.Z;
        return new(new Vector2(seen.X, seen.Y) / (HalfView * spread * 2) + new Vector2(0.5f), seen.Z);
    }

    /// <summary>The point seen at a pixel, z metres ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        Rect pixels = PixelRect;
        Vector2 share =
            new Vector2(point.X - pixels.X, point.Y - pixels.Y)
            / Vector2.Max(new(pixels.Width, pixels.Height), Vector2.One);
        Vector2 across = (share * 2 - Vector2.One) * HalfView * (Orthographic ? 1 : point.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Transform.Rotation);
    }

    /// <summary>The line of sight through a pixel, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 start = ScreenToWorld(new(pixel, Near));
        return new(start, Orthographic ? Transform.Forward : (ScreenToWorld(new(pixel, Far)) - start).Normalized);
    }

    protected internal override void OnEnabled() => World.Get<RenderScene>().Cameras.Add(this);

    protected internal override void OnDisabled() => World.Get<RenderScene>().Cameras.Remove(this);
}
