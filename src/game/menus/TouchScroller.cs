namespace Kestrun;

/// <summary>Scrolls a page with one finger, and lets it glide on after the finger lifts.</summary>
internal sealed class TouchScroller
{
    /// <summary>Seconds in which the glide would slow to nothing.</summary>
    private const float InertiaDuration = 0.75f;

    /// <summary>The share of that time after which it is cut off.</summary>
    private const float GlideEnd = 0.75f;

    /// <summary>From the finger's last movement to the glide's speed.</summary>
    private const float FlingFactor = 20;

    private float scrollVelocity;
    private float timeTouchPhaseEnded;
    private float lastMovement;
    private float lastHeight;

    /// <summary>How far the page scrolls down in this frame.</summary>
    public float Advance() => Input.TouchCount == 1 ? Follow(Input.Touches[0]) : Glide();

    private float Follow(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                (lastHeight, lastMovement, scrollVelocity) = (touch.Position.Y, 0, 0);
                break;
            case TouchPhase.Moved:
                (lastHeight, lastMovement) = (touch.Position.Y, touch.Position.Y - lastHeight);
                return lastMovement;
            case TouchPhase.Ended:
                (scrollVelocity, timeTouchPhaseEnded) = (FlingFactor * lastMovement, Clock.Time);
                break;
        }
        return 0;
    }

    private float Glide()
    {
        var progress = (Clock.Time - timeTouchPhaseEnded) / InertiaDuration;
        var distance = Scalar.Mix(scrollVelocity, 0, progress) * Clock.FrameTime;
        if (progress >= GlideEnd)
            scrollVelocity = 0;
        return distance;
    }
}
