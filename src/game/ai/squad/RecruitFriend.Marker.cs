namespace Kestrun;

// The marker over the friend that the player can recruit or take aboard.
public sealed partial class RecruitFriend
{
    /// <summary>It needs a collider and a renderer. Without one, coming near a friend is enough.</summary>
    public Template? touchTemplate;
    public Material? recruitMat;
    public Material? vehicleMat;
    public float touchObjOffsetY = 2;

    /// <summary>The candidate's eye point.</summary>
    private Transform? friend;
    private SceneObject? touchObject;
    private int frameOfLastUse = -1;

    /// <summary>Whether this frame's "Action" is meant for a friend, and so must not also open the driver's door.</summary>
    public bool TakesAction => frameOfLastUse == Clock.FrameNumber || Marker.IsUsed(touchObject, Physics.Unlimited);

    private void UpdateMarker()
    {
        var nearest = NearestFriendInRange();
        if (touchObject.Exists())
        {
            if (nearest != friend || !friendlyAI.Exists() || !IsAbout(friendlyAI))
                HideMarker();
        }
        else if (!busy && nearest is not null)
            Offer(nearest);

        if (!Marker.IsUsed(touchObject, Physics.Unlimited))
            return;
        frameOfLastUse = Clock.FrameNumber;
        Approach();
    }

    private Transform? NearestFriendInRange() =>
        Leader.playerSpeech.IfExists()?.friendDistance <= (LevelStatus.vehicle ? vehicleDistance : recruitDistance)
            ? Leader.playerSpeech.friend.IfExists()
            : null;

    private void Offer(Transform eye)
    {
        (friend, friendlyAI) = (eye, eye.Root.Get<FriendlyAI>());
        if (friendlyAI is null || !(IsRecruitable(friendlyAI) || MayRide(friendlyAI)))
            return;
        if (touchTemplate is null)
        {
            Approach();
            return;
        }

        var root = eye.Root;
        touchObject = Spawner.Spawn(touchTemplate, root.Position + Vector3.Up * touchObjOffsetY, root.Rotation);
        touchObject.Transform.SetParent(root);
        if (touchObject.GetBelow<Renderer>() is { } look)
            look.Material = (LevelStatus.vehicle ? vehicleMat : recruitMat) ?? look.Material;
    }

    private void Approach()
    {
        if (!friendlyAI.Exists())
            return;
        if (IsRecruitable(friendlyAI))
            BeforeRecruit();
        else if (MayRide(friendlyAI))
            Run(GetIn());
    }

    private void HideMarker()
    {
        if (touchObject.Exists())
        {
            touchObject.Transform.SetParent(null);
            Spawner.Destroy(touchObject);
        }

        touchObject = null;
    }
}
