namespace Kestrun;

/// <summary>A volume that takes the player, on foot, and then the squad to one of several destinations.</summary>
public sealed class Portal : Component
{
    public bool setTime;

    /// <summary>The time of day on arrival; 0.5 is noon.</summary>
    public float teleportTime = 0.5f;

    public List<Destinations> destinations = [new()];

    /// <summary>Shows where the next trip leads.</summary>
    public Transform? portalCamera;

    public Template? teleportEffect;
    public AudioClip? teleportSound;

    /// <summary>Switched on arrival. The names reach into scenes that the trip has loaded.</summary>
    public List<SceneObject> objectsToActivate = [];
    public List<SceneObject> objectsToDeactivate = [];
    public List<string> pathsToActivate = [];
    public List<string> pathsToDeactivate = [];

    public SceneObject? messageObject;
    public string message = "";

    /// <summary>Arriving completes the current quest when it is activated.</summary>
    public bool completeQuest;

    // Drawn ahead of the trip, so that the preview tells the truth.
    private Destinations? destination;
    private Transform? pos;

    /// <summary>A driver who is put out of the car enters the volume a second time.</summary>
    private RoutineRun? trip;

    protected override void OnStart() => DrawDestination();

    protected override void OnFrame()
    {
        if (!portalCamera.Exists() || !pos.Exists() || Stage.Player is not { } player)
            return;

        var eyeHeight = player.camTransform.Position.Y - player.Transform.Position.Y;
        portalCamera.SetPose(pos.Position + eyeHeight * Vector3.Up, player.camTransform.Rotation);
    }

    // The trip runs on the director, since it may unload the scene that this portal stands in.
    protected override void OnTriggerEntered(Collider other)
    {
        if (
            trip is not { IsDone: false }
            && LevelStatus.IsPlayerOrCar(other)
            && other.GetBelow<Player>() is { isDead: false } player
        )
            trip = Stage.Director.Run(Teleportation(player));
    }

    public Routine Teleportation(Player player)
    {
        if (destination is not { } place || pos.IfExists() is not { } point)
            yield break;

        var cameByCar = LevelStatus.vehicle;
        if (cameByCar)
        {
            player.cm.teleport = true;
            yield return Stage.Director.Run(LevelStatus.LeaveCar());
        }

        player.tpsAnim.cantControl = true;
        player.HidePlayer(true);
        Stage.Menu?.HideGUI(true);
        player.tpsCam.Object.IsActive = !cameByCar;
        if (!GameStatus.fade)
            yield return Stage.Director.Run(Stage.Director.LoadAdditionalLevel(place.levelToLoad));

        PutDown(player, point, cameByCar);
        Stage.EnterPlace(place.aiZone, place.inHouse, place.caves, place.waterLevel);
        if (setTime)
            Stage.Sky?.SetTime(teleportTime);
        Announce(point);
        FetchSquad(player, point, place.waterLevel);
        if (completeQuest && Stage.Game.CurrentQuest?.questState == QuestState.Activated)
            Stage.Game.Object.Send(nameof(GameStatus.QuestCompleted));
        DrawDestination();
    }

    private void DrawDestination()
    {
        destination = Rng.Pick(destinations);
        pos = Rng.Pick(destination?.teleportPos ?? []);
    }

    private static void PutDown(Player player, Transform point, bool cameByCar)
    {
        Stage.Director.TeleportPlayerWithControl(point.Position);
        Stage.TurnLike(player, point);
        player.tpsAnim.savedDir = player.Transform.Forward;
        if (cameByCar)
        {
            (player.tpsAnim.crouch, player.tpsAnim.crouchWeight) = (false, 0);
            LevelStatus.ChangeCamera(player.tpsCam.rotateTransform);
        }

        if (LevelStatus.radar.IfExists() is { } radar)
            radar.newPos = point.Position with { Y = radar.newPos.Y };
    }

    private void Announce(Transform point)
    {
        Stage.Switch(objectsToActivate, true);
        Stage.Switch(objectsToDeactivate, false);
        pathsToActivate.ForEach(static path => Named(path)?.IsActive = true);
        pathsToDeactivate.ForEach(static path => Named(path)?.IsActive = false);

        if (message.Length > 0)
            messageObject.IfExists()?.Send(message);
        if (teleportEffect is not null)
            Spawner.Spawn(teleportEffect, point.Position, point.Rotation);
        LevelStatus.PlayAudioClip(teleportSound, 1, 1, point.Position, 1);

        static SceneObject? Named(string path) => Find.AtPath(path) ?? Find.Named(path);
    }

    private void FetchSquad(Player player, Transform point, float waterLevel)
    {
        if (player.recruitFriend.IfExists() is not { } squad)
            return;

        var following = squad.recruitedFriends.FindAll(static friend =>
            friend.Exists() && !friend.commandMove && friend.Object.IsActiveInHierarchy
        );
        squad.TeleportFriends(Transform.Position, point, following, teleportEffect, teleportSound, waterLevel);
    }
}
