namespace Kestrun;

/// <summary>An object with a collider that shows near the player, who taps it or reaches it with "Action".</summary>
public static class Marker
{
    /// <summary>While the game is paused, presses and taps are meant for the menu.</summary>
    public static bool IsBehindMenu => Clock.TimeScale == 0;

    /// <summary>The button, or the on-screen control, went down in this frame.</summary>
    public static bool WasActionPressed =>
        !IsBehindMenu && (Input.WasPressed(Buttons.Action) || Stage.Player is { action: true });

    public static bool IsNear(SceneObject marker, float distance) =>
        Stage.Player is { } player
        && Vector3.Distance(marker.Transform.Position, player.playerTransform.Position) < distance;

    /// <summary>Whether a shown marker was tapped in this frame or, with no finger on the screen, actioned.</summary>
    public static bool IsUsed(SceneObject? marker, float reach, LayerMask? mask = null)
    {
        if (marker.IfExists() is not { IsActiveInHierarchy: true } shown)
            return false;

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && IsUnder(touch, shown, mask ?? LayerMask.All))
                return true;
        }
        return Input.TouchCount == 0 && IsActioned(shown, reach, mask ?? LayerMask.All);
    }

    /// <summary>Whether "Action" was pressed with nothing between the player and the marker.</summary>
    public static bool IsActioned(SceneObject marker, float reach, LayerMask mask)
    {
        if (!WasActionPressed || Stage.Player is not { } player)
            return false;

        var from = player.playerTransform.Position;
        return IsFirstOn(new Ray(from, marker.Transform.Position - from), marker, reach, mask);
    }

    public static bool IsUnder(Touch touch, SceneObject marker, LayerMask mask) =>
        Camera.Main is { } camera && IsFirstOn(camera.ScreenToRay(touch.Position), marker, Physics.Unlimited, mask);

    private static bool IsFirstOn(Ray ray, SceneObject marker, float reach, LayerMask mask) =>
        Physics.Raycast(ray, out var hit, reach, mask) && hit.Object == marker;
}
