namespace Kestrun;

// Taking friends along: in the car, and through portals.
public sealed partial class RecruitFriend
{
    /// <summary>The car that the player drives, or drove last.</summary>
    [Transient]
    public GoVehicle? goVehicle;

    /// <summary>By seat.</summary>
    [Transient]
    public List<FriendlyAI> vehicleFriends = [];

    /// <summary>The models that sit in for them.</summary>
    private readonly List<SceneObject> sitTemplates = [];

    /// <summary>A friend is on its way to a seat.</summary>
    private bool busy;

    public Routine GetIn()
    {
        HideMarker();
        if (friendlyAI.IfExists() is not { } rider || !MayRide(rider) || goVehicle is not { } car)
            yield break;

        busy = true;
        try
        {
            var seat = car.passengerPositions[vehicleFriends.Count];
            rider.CommandMove(seat.Position);
            while (Leader.playerSpeech.friendDistance > car.playerHideDistance)
            {
                yield return Wait.Frame;
                if (!rider.Exists() || !IsAbout(rider) || !LevelStatus.vehicle)
                    yield break;
            }

            Seat(rider, seat);
            PlayDoor(car, car.playerHideSound);
        }
        finally
        {
            busy = false;
        }
    }

    public void GetOut()
    {
        if (vehicleFriends.Count == 0 || goVehicle is not { } car)
            return;

        foreach (var model in sitTemplates.Where(model => model.Exists()))
        {
            model.Transform.SetParent(null);
            Spawner.Destroy(model);
        }

        for (var i = 0; i < vehicleFriends.Count; i++)
            if (vehicleFriends[i].Exists())
                LetOut(vehicleFriends[i], ExitOf(car, i) ?? vehicleFriends[i].Transform);
        vehicleFriends.Clear();
        sitTemplates.Clear();
        PlayDoor(car, car.playerUnhideSound);
    }

    public bool AllFriendsGotIn()
    {
        vehicleFriends.RemoveAll(static rider => !rider.Exists());
        return !goVehicle.Exists() || vehicleFriends.Count >= goVehicle.passengerPositions.Count;
    }

    /// <summary>Brings friends after the player, one by one, each when it could have run to the portal.</summary>
    /// <param name="pos">The portal.</param>
    /// <param name="newPos">Where it leads.</param>
    /// <param name="ai">Who comes along.</param>
    /// <param name="effect">Shown where each arrives.</param>
    /// <param name="sound">Heard where each arrives.</param>
    /// <param name="waterLevel">The water level over there.</param>
    public void TeleportFriends(
        Vector3 pos,
        Transform newPos,
        IReadOnlyList<FriendlyAI> ai,
        Template? effect,
        AudioClip? sound,
        float waterLevel
    )
    {
        for (var i = 0; i < ai.Count; i++)
            Run(
                TeleportFriend(
                    ai[i],
                    Vector3.Distance(pos, ai[i].Transform.Position) / ai[i].aiAnim.aiMovement.runSpeed + i + 1
                )
            );

        Routine TeleportFriend(FriendlyAI member, float delay)
        {
            yield return Wait.Seconds(delay);
            if (!member.Exists() || !IsAbout(member) || !newPos.Exists())
                yield break;

            SetSolid(member, false);
            var place = member.Transform.Position = newPos.ToWorldPoint(member.offsetFromPlayer);
            if (effect is not null)
                Spawner.Spawn(effect, place, member.Transform.Rotation);
            LevelStatus.PlayAudioClip(sound, 1, 1, place, 1);

            yield return Wait.PhysicsStep;
            SetSolid(member, true);
            Announce(member, waterLevel);
        }
    }

    private static Transform? ExitOf(GoVehicle car, int seat) =>
        (car.passengerGetOutPos.ElementAtOrDefault(seat) ?? car.passengerGetOutPos.LastOrDefault()).IfExists();

    private static void PlayDoor(GoVehicle car, AudioClip? sound) => car.Get<AudioSource>()?.PlayOneShot(sound);

    private static void SetSolid(FriendlyAI member, bool isSolid)
    {
        if (member.Body.controller is { } capsule)
            capsule.Enabled = capsule.DetectsCollisions = isSolid;
        // His agent rests with the capsule: a movement agent left on would walk him on from where he is put, through
        // whatever stands there, before the physics has seen him arrive.
        if (member.Get<PlannerAgent>() is { } planner)
            planner.Enabled = isSolid;
        if (member.Get<MovementAgent>() is { } walker)
            walker.Enabled = isSolid;
    }

    private static void Announce(FriendlyAI arrival, float? waterLevel)
    {
        arrival.Object.Send(Messages.Teleporting, arrival.Transform.Position);
        if (waterLevel is { } level)
            arrival.Object.SendDown(Messages.SetWaterLevel, level);
    }

    private static void LetOut(FriendlyAI rider, Transform exit)
    {
        rider.Transform.SetParent(null);
        rider.Transform.SetPose(exit.Position, Quaternion.FromAngles(0, exit.Angles.Y, 0));
        if (rider.aiAnim.cd is { } damage)
            damage.inVehicle = false;
        rider.Object.IsActive = true;
        Announce(rider, LevelStatus.underwaterScript.IfExists()?.waterLevel);
        rider.playerDetected = true;
    }

    /// <summary>Anyone who follows the player may, member or not.</summary>
    private bool MayRide(FriendlyAI rider) =>
        LevelStatus.vehicle && IsAbout(rider) && rider.playerLostDistance > recruitDistance && !AllFriendsGotIn();

    private void Seat(FriendlyAI rider, Transform seat)
    {
        rider.CommandReturn();
        vehicleFriends.Add(rider);
        SkipGreetings(rider);
        if (rider.aiAnim.cd is { } damage)
            damage.inVehicle = true;
        rider.Object.IsActive = false;
        rider.Transform.SetPose(seat.Position, seat.Rotation);
        rider.Transform.SetParent(Transform.Parent);
        if (rider.sitTemplate is null)
            return;

        var model = Spawner.Spawn(rider.sitTemplate, seat.Position, seat.Rotation);
        model.Transform.SetParent(Transform.Parent);
        model.SendDown(Messages.SelectWeapon, rider.aiAnim.cd?.weaponIndex ?? AIWeapons.NoWeapon);
        sitTemplates.Add(model);
    }
}
