/*
 * Turns touches on a marker into one message to messageObject. Each frame OnFrame first ages the
 * tap window, then hands a touch that begins on the marker to Begin, and the finger remembered in
 * lastFingerId to Follow. A single tap sends its message in Begin, while double and long taps are
 * decided in Follow. Both can handle the same touch in one frame, and Begin must come first
 * because it sets the finger and the count that Follow reads.
 */
namespace Kestrun;

/// <summary>A button in the world: a marker that sends a message on a gesture, or on "Action" within reach.</summary>
public sealed class TouchToTrigger : MarkedSpot, IChecked
{
    private const int NoFinger = -1;

    public TouchToTriggerType touchToTriggerType;

    /// <summary>What the rays hit. It must include the marker's layer.</summary>
    public LayerMask layerMask;

    public SceneObject? messageObject;
    public string messageText = Messages.Action;

    /// <summary>Seconds within which a second tap counts, and that a long press lasts.</summary>
    public float tapTimeDelta = 0.3f;

    private int lastFingerId = NoFinger;
    private float longTouchStart;
    private int tapCount;
    private float tapTimeWindow;

    protected override void OnFrame()
    {
        // Returning here also stops the tap window from running down.
        if (Marker.IsBehindMenu || touchObject.IfExists() is not { IsActiveInHierarchy: true } marker)
            return;
        if (Marker.IsActioned(marker, touchDistance, layerMask))
            Message();

        if (tapTimeWindow > 0)
            tapTimeWindow -= Clock.FrameTime;
        else
            tapCount = 0;

        if (Input.TouchCount == 0)
            lastFingerId = NoFinger;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && Marker.IsUnder(touch, marker, layerMask))
                Begin(touch);
            if (touch.FingerId == lastFingerId)
                Follow(touch, marker);
        }
    }

    public IEnumerable<string> FindFaults()
    {
        if (touchObject is not null && !layerMask.Contains(touchObject.Layer))
            yield return "layerMask leaves out the marker's layer, so the marker can never be used";
    }

    public void Message()
    {
        if (!LevelStatus.IsPlayerDead)
            messageObject.IfExists()?.Send(messageText);
    }

    private void Begin(Touch touch)
    {
        switch (touchToTriggerType)
        {
            case TouchToTriggerType.SingleTap:
                Message();
                break;
            // The window runs from the first tap and is not extended by the second. A finger that
            // is still being followed adds no tap.
            case TouchToTriggerType.DoubleTap when touch.FingerId != lastFingerId:
                lastFingerId = touch.FingerId;
                (tapCount, tapTimeWindow) = tapTimeWindow > 0 ? (tapCount + 1, tapTimeWindow) : (1, tapTimeDelta);
                break;
            case TouchToTriggerType.LongTap:
                (lastFingerId, longTouchStart) = (touch.FingerId, Clock.Time);
                break;
        }
    }

    private void Follow(Touch touch, SceneObject marker)
    {
        // The touch's own TapCount can also raise the count to two, even when the window here has
        // closed.
        tapCount = Math.Max(tapCount, touch.TapCount);
        var isLong = touchToTriggerType == TouchToTriggerType.LongTap;
        var begins = touch.Phase == TouchPhase.Began;
        // A long press is judged only after its first frame, a double tap only in the frame where
        // a touch begins.
        if (isLong ? begins : !begins || tapCount < 2)
            return;

        var isOnMarker = Marker.IsUnder(touch, marker, layerMask);
        // Pressed at 10.0 with a delta of 0.3, the finger is waited for until 10.3; sliding off
        // the marker ends the wait without a message.
        if (isOnMarker && isLong && Clock.Time < longTouchStart + tapTimeDelta)
            return;

        // Forgetting the finger keeps a press that is held on from sending again.
        lastFingerId = NoFinger;
        if (isOnMarker)
            Message();
    }
}
