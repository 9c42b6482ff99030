namespace Kestrun.Platform;

// Inside physics steps the transform holds the body's true pose, and for the rest of the frame a pose between its last two.
public sealed partial class RigidBody
{
    private (Vector3 Position, Quaternion Rotation) pose;
    private (Vector3 Position, Quaternion Rotation) previous;

    // What the transform read after the body last wrote it: anything else there was written by the game.
    private (Vector3 Position, Quaternion Rotation) shown;
    private bool wasTeleported;
    private bool isShownAtRest;

    /// <summary>Where the physics has it, which the transform trails by less than a step. Writing it teleports.</summary>
    public Vector3 Position
    {
        get => CurrentPose.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => CurrentPose.Rotation;
        set => Transform.Rotation = value;
    }

    internal Vector3 WorldCentre => Position + Rotation * (isReshaped ? CenterOfMass : centre);

    private (Vector3 Position, Quaternion Rotation) CurrentPose
    {
        get
        {
            if (!isSimulated)
                return (Transform.Position, Transform.Rotation);

            NoticeTeleport();
            return pose;
        }
    }

    internal void NoticeTeleport()
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        if (position == shown.Position && rotation == shown.Rotation)
            return;

        if (position != shown.Position)
            pose.Position = previous.Position = position;
        if (rotation != shown.Rotation)
            pose.Rotation = previous.Rotation = rotation;
        shown = (position, rotation);
        (wasTeleported, wakeRequested) = (true, true);
    }

    internal void Show(float fraction)
    {
        bool isAtRest = previous == pose;
        bool wasCarriedOff = Depth > 0 && shown != (Transform.Position, Transform.Rotation);
        if (isAtRest && isShownAtRest && !wasCarriedOff)
            return;

        if (fraction >= 1)
            Transform.SetPose(pose.Position, pose.Rotation);
        else
            Transform.SetPose(
                Vector3.Lerp(previous.Position, pose.Position, fraction),
                Quaternion.Lerp(previous.Rotation, pose.Rotation, fraction)
            );
        shown = (Transform.Position, Transform.Rotation);
        isShownAtRest = isAtRest;
    }

    private void AdoptPose()
    {
        pose = previous = shown = (Transform.Position, Transform.Rotation);
        (wasTeleported, wakeRequested) = (true, true);
    }
}
