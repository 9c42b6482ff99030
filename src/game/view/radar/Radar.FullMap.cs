/*
 * Switches between the mini map and the full map, and zooms and moves the latter by touch or
 * mouse. OnStart calls RememberMiniMap first, because sizing, panning limits and the way back all
 * rest on the values it stores. ToggleSize changes the state at once, while SetRadarSize eases the
 * rectangle towards its goal frame by frame. TouchMovement runs after ApplyScale in OnFrame, so a
 * zoom made there reaches the camera in the next frame.
 */
namespace Kestrun;

// Opening the full map, zooming, and moving it with fingers.
public sealed partial class Radar
{
    private const float ClosestFullMap = 0.25f;
    private const float ClosestMiniMap = 0.5f;
    private const float FarthestMiniMap = 4;

    /// <summary>The most that the full map takes of the screen's shorter side.</summary>
    private const float ScreenShare = 0.95f;

    /// <summary>The change of scale for each pixel that two fingers spread.</summary>
    private const float PinchRate = -0.002f;

    /// <summary>The change of scale for each notch that the wheel turns away from the player.</summary>
    private const float WheelRate = -0.125f;

    private readonly List<Touch> touches = [];
    private bool fullMap;
    /// <summary>
    /// radarScale holds the scale of the map that is open, and these two keep each map's own for
    /// its return.
    /// </summary>
    private float miniMapScale = 1;
    private float fullMapScale = 1;

    // The mini map as it was set up.
    private Vector2 initialSize;
    private Vector2 initialOffset;
    private Vector3 initialPosition;
    private Quaternion initialCamRotation;

    /// <summary>The fingers' distance in the previous frame of a pinch.</summary>
    private float? pinchSpan;

    /// <summary>Where the finger and the rig were when a drag began.</summary>
    private (int Finger, Vector2 From, Vector3 Rig)? drag;

    public bool IsFullMap => fullMap;

    /// <summary>The full map is open and on the screen.</summary>
    public bool IsFullMapShown => fullMap && radarCam.Enabled;

    public void RadarSize()
    {
        if (allowFullscreenMap)
            ToggleSize();
    }

    public void RadarZoom()
    {
        // Only a centred mini map zooms this way, whereas the zoom key calls ChangeRadarScale
        // directly and so works on the full map too.
        if (IsCentred)
            ChangeRadarScale();
    }

    private void RememberMiniMap()
    {
        (initialSize, initialOffset) = (radarRect.Rect.Size, radarRect.Rect.Offset);
        newPos = initialPosition = Transform.Position;
        initialCamRotation = radarCamera.Rotation;
        // A radar that follows the player first opens its full map at the closest zoom. The other
        // kind sets the static radarScale back to 1, at which the camera shows the whole
        // cameraSize.
        if (centerToPlayer)
            fullMapScale = ClosestFullMap;
        else
            radarScale = 1;
    }

    private void ToggleSize()
    {
        fullMap = !fullMap;
        if (fullMap)
            (miniMapScale, radarScale) = (radarScale, fullMapScale);
        else
            (fullMapScale, radarScale) = (radarScale, miniMapScale);

        // IsCentred is read after the switch. On closing a map that follows the player this block
        // is skipped, because FollowPlayer sets place and rotation itself.
        if (!IsCentred)
        {
            if (centerToPlayer)
                MoveOverPlayer();
            else
                Transform.Position = fullMap ? newPos : initialPosition;
            // Pinch and wheel put the rig back at newPos, so the two must agree here or the first
            // zoom would make the map jump.
            newPos = Transform.Position;
            radarCamera.Rotation = initialCamRotation;
        }

        // Only a touch that begins on the open map is collected, so a finger still down from
        // before the switch has no effect until it is lifted and set down again.
        touches.Clear();
        radarMask?.Enabled = !fullMap;
        centerPoint?.Enabled = !fullMap;
        arrowImage?.Enabled = !fullMap;
    }

    private void ChangeRadarScale()
    {
        if (fullMap)
        {
            // The full map goes 1, 0.5, 0.25 and then back to 1, since 0.125 would be below the
            // closest. A pinched 0.4 also goes to 1.
            radarScale = radarScale / 2 < ClosestFullMap ? 1 : radarScale / 2;
            if (centerToPlayer)
                MoveOverPlayer();
        }
        else if (centerToPlayer)
        {
            // A centred mini map shows more with each step: 0.5, 1, 2, 4, then 0.5 again.
            radarScale = radarScale * 2 > FarthestMiniMap ? ClosestMiniMap : radarScale * 2;
        }
    }

    private void SetRadarSize()
    {
        // The share is taken of the gap that remains, so the movement slows towards its end. At
        // rate 10 and 60 frames a second it is about a sixth per frame.
        var (rect, share) = (radarRect.Rect, Clock.RealFrameTime * lerpTransition);
        if (!fullMap)
        {
            rect.Size = Vector2.Mix(rect.Size, initialSize, share);
            rect.Offset = Vector2.Mix(rect.Offset, initialOffset, share);
            return;
        }

        var size = FullSize();
        // Centres the map by its top left corner, with Y counted upwards. A map of 800 by 800
        // pixels on a 1920 by 1080 screen gets (560, 940).
        var topLeft = (Screen.Size + new Vector2(-size.X, size.Y) * radarRect.ScaleFactor) / 2;
        rect.Size = Vector2.Mix(rect.Size, size, share);
        rect.ScreenPosition = Vector2.Mix(rect.ScreenPosition, topLeft, share);
    }

    /// <summary>
    /// Works in canvas units and keeps the mini map's proportions by deriving the width from the
    /// limited height. A square map on a 1920 by 1080 canvas asks for 0.8 of 1920, which is 1536,
    /// but is held to 0.95 of 1080, so it becomes 1026 by 1026.
    /// </summary>
    private Vector2 FullSize()
    {
        var canvas = Screen.Size / radarRect.ScaleFactor;
        var aspect = initialSize.Y / initialSize.X;
        var width = fullScreenArea * MathF.Max(canvas.X, canvas.Y) * MathF.Max(aspect, 1);
        var height = MathF.Min(width * aspect, ScreenShare * MathF.Min(canvas.X, canvas.Y));
        return new Vector2(height / aspect, height);
    }

    private void TouchMovement()
    {
        CollectTouches();
        Pinch();
        Pan();
        if (Input.TouchCount == 0 && IsAtFullSize)
            ZoomAndDragByMouse();

        // Keeps the view inside the whole map. With a cameraSize of 200 and 50 in view, the rig
        // may move 150 metres each way along X and Z. At scale 1 there is no slack, and the height
        // never has any.
        var slack = new Vector3(1, 0, 1) * MathF.Max(0, cameraSize - radarCam.OrthographicSize);
        Transform.Position = Vector3.Clamp(Transform.Position, initialPosition - slack, initialPosition + slack);
    }

    private void CollectTouches()
    {
        var isOpen = IsAtFullSize;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended)
                touches.RemoveFinger(touch.FingerId);
            else if (touch.Phase == TouchPhase.Began && isOpen && radarRect.Rect.Covers(touch.Position))
                touches.Add(touch);
        }
        touches.RefreshFromScreen();
    }

    /// <summary>
    /// True as soon as the map is wider than the mini map, so already while it opens.
    /// </summary>
    private bool IsAtFullSize => radarRect.Rect.Size.X > initialSize.X;

    /// <summary>The wheel zooms as a pinch does, and a drag with the left button moves the map as a finger does.</summary>
    private void ZoomAndDragByMouse()
    {
        if (Input.Wheel != 0)
        {
            radarScale = Scalar.Clamp(radarScale + Input.Wheel * WheelRate, ClosestFullMap, 1);
            Transform.Position = newPos with { Y = Transform.Position.Y };
        }
        if (radarScale < 1 && Input.IsKeyHeld(Keys.MouseLeft))
        {
            // mapMultiplier turns pixels into lengths on the map. The rig moves against the
            // pointer, which makes the map go with it.
            var pull = Input.MouseMotion * mapMultiplier;
            Transform.Position = newPos = Transform.Position - new Vector3(pull.X, 0, pull.Y);
        }
    }

    private void Pinch()
    {
        // Without exactly two fingers the span is null, and so is the difference. The first frame
        // of a pinch therefore only records the distance. Spreading by 100 pixels later changes
        // the scale by -0.2, from 1 to 0.8.
        float? span = touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : null;
        if (span - pinchSpan is { } spread)
        {
            radarScale = Scalar.Clamp(radarScale + spread * PinchRate, ClosestFullMap, 1);
            Transform.Position = newPos with { Y = Transform.Position.Y };
        }
        pinchSpan = span;
    }

    private void Pan()
    {
        // Forgetting the drag during a pinch lets the finger that remains start from its present
        // place, without a jump.
        if (touches is not [var touch] || radarScale >= 1)
        {
            drag = null;
            return;
        }

        if (drag is not { } start || start.Finger != touch.FingerId)
        {
            drag = (touch.FingerId, touch.Position, Transform.Position);
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            // Measured from the start of the drag and not from the last frame, so the rig's place
            // depends only on where the finger is now.
            var pull = (touch.Position - start.From) * mapMultiplier;
            Transform.Position = newPos = start.Rig - new Vector3(pull.X, 0, pull.Y);
        }
    }
}
