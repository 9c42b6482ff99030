/*
 * Moves a material's texture window over a grid of cells at Fps, and can also give the shader the
 * next cell and a blend factor. Restart shows the first cell and lets the clock run, at once or
 * through StartDelayFunc. OnFrame then calls ManualUpdate, which ends the run when the index
 * wraps.
 */
namespace Kestrun;

/// <summary>Plays a sprite sheet once, left to right and top row first, and then hides its renderer.</summary>
public sealed class UVTextureAnimator : Component
{
    private const float ShortestDelay = 0.00001f;

    public int Rows = 4;
    public int Columns = 4;
    public float Fps = 20;
    public float StartDelay;

    /// <summary>Blends each cell into the next.</summary>
    public bool IsInterpolateFrames = true;
    public List<TextureShaderProperties> TextureNames = [TextureShaderProperties._MainTex];

    private Renderer? renderer;
    private float animationStartTime;
    private float currentInterpolatedTime;
    private int previousIndex;
    private bool canUpdate;
    private bool startDelayIsBroken;
    private bool isInitialized;

    private int TotalFrames => Rows * Columns;

    private Vector2 CellSize => new(1f / Columns, 1f / Rows);

    protected override void OnStart()
    {
        Restart();
        isInitialized = true;
    }

    /// <summary>
    /// The first enabling comes before OnStart, which restarts by itself; only later ones restart
    /// here.
    /// </summary>
    protected override void OnEnabled()
    {
        if (isInitialized)
            Restart();
    }

    protected override void OnFrame()
    {
        if (startDelayIsBroken)
            ManualUpdate();
    }

    public void StartDelayFunc() => (startDelayIsBroken, animationStartTime) = (true, Clock.Time);

    public void ManualUpdate()
    {
        if (!canUpdate || !renderer.Exists())
            return;

        // With 4 by 4 cells at 20 a second, 0.5 s gives cell 10, and 0.8 s gives 16 % 16 = 0, the
        // drop that ends the run below.
        int index = (int)((Clock.Time - animationStartTime) * Fps) % TotalFrames;
        if (index < previousIndex)
        {
            canUpdate = false;

            // A decal stays, showing its last cell.
            renderer.Enabled &= renderer is DecalProjector;
            return;
        }

        if (index != previousIndex)
            (previousIndex, currentInterpolatedTime) = (index, 0);

        var material = renderer.OwnMaterial();
        ShowCell(material, OffsetOf(index));
        if (IsInterpolateFrames)
            BlendIntoNext(material);
    }

    private void Restart()
    {
        renderer = Get<Renderer>();
        // A zero here would make the integer remainders by TotalFrames and Columns throw.
        canUpdate = Rows > 0 && Columns > 0;
        if (!canUpdate || renderer is null)
            return;

        renderer.Enabled = true;
        (previousIndex, animationStartTime) = (0, Clock.Time);
        ShowCell(renderer.OwnMaterial(), Vector2.Zero);
        // A delayed start still pending from an earlier enabling would reset the clock in the
        // middle of this run.
        CancelCalls();
        startDelayIsBroken = StartDelay <= ShortestDelay;
        if (!startDelayIsBroken)
            CallLater(StartDelayFunc, StartDelay);
    }

    /// <summary>
    /// Texture offsets count rows from the bottom, so the row is flipped: in a 4 by 4 sheet index 5
    /// is column 1, row 4 - 1 - 1 = 2, at (0.25, 0.5).
    /// </summary>
    private Vector2 OffsetOf(int index) => new Vector2(index % Columns, Rows - 1 - index / Columns) * CellSize;

    private void ShowCell(Material material, Vector2 offset)
    {
        foreach (var texture in TextureNames)
            material.SetTiling(Enum.GetName(texture)!, CellSize, offset);
    }

    private void BlendIntoNext(Material material)
    {
        currentInterpolatedTime += Clock.FrameTime;
        // The last cell blends into itself, not into the first.
        var next = OffsetOf(Math.Min(previousIndex + 1, TotalFrames - 1));
        material.Set(ShaderValues.NextFrame, new Vector4(CellSize, next.X, next.Y));
        // The share of the cell's time that has passed: 0.025 s at 20 a second gives 0.5.
        material.Set(ShaderValues.FrameBlend, Scalar.Clamp01(currentInterpolatedTime * Fps));
    }
}
