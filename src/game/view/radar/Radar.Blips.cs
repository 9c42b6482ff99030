/*
 * Draws the player, the waiting car, friends, enemies and the target over the radar's image.
 * OnStart has RefreshBlips run every updateInterval seconds, and it fills the two position lists
 * through Note. OnGui passes these, and the live places of the car, player and target, to
 * DrawBlip. With the map's camera off and the radar not hidden, OnGui marks the target in the main
 * camera's view instead. Both ways end in Draw.
 */
namespace Kestrun;

// Who is where. Places are noted now and then, and projected in every frame, so that they stay on a map that turns.
public sealed partial class Radar
{
    private readonly List<Vector3> friendPositions = [];
    private readonly List<Vector3> enemyPositions = [];

    /// <summary>The player's car, while it stands and waits.</summary>
    private static Transform? ParkedCar => LevelStatus.vehicle ? null : LevelStatus.instance.currVehicle.IfExists();

    protected override void OnGui()
    {
        if (hideRadar)
            return;
        if (!radarCam.Enabled)
        {
            MarkTargetInView();
            return;
        }

        if (ParkedCar is { } car && (fullMap || IsInReach(car.Position)))
            DrawBlip(vehicleTexture, car.Position);
        foreach (var friend in friendPositions)
            DrawBlip(friendsTexture, friend);
        foreach (var enemy in enemyPositions)
            DrawBlip(enemiesTexture, enemy);
        // A centred map keeps the player in its middle, so the blip is needed only on the full map
        // or on a mini map that stands still.
        if (!IsCentred)
            DrawBlip(playerTexture, Hero.Transform.Position);
        if (target.Exists() && (fullMap || IsInReach(target.Position)))
            DrawBlip(targetTexture, target.Position, isPin: true);
    }

    private void RefreshBlips()
    {
        // The lists keep their old places while the map is off, and OnGui does not draw them then.
        if (!radarCam.Enabled)
            return;

        Note(Tags.Friend, friendPositions);
        Note(Tags.Enemy, enemyPositions);
    }

    private void Note(string tag, List<Vector3> positions)
    {
        positions.Clear();
        foreach (var someone in Find.AllTagged(tag))
        {
            if (fullMap || IsOnMiniMap(someone.Transform))
                positions.Add(someone.Transform.Position);
        }
    }

    private bool IsOnMiniMap(Transform someone) =>
        GameStatus.realMode ? Hero.playerSpeech.CanSeeTarget(someone, Reach) : IsInReach(someone.Position);

    /// <summary>
    /// Height does not count. At scale 1 with the default 60 metres and effectiveArea 0.75, Reach
    /// is 45 metres.
    /// </summary>
    private bool IsInReach(Vector3 point) => (point - Hero.Transform.Position).Flat.Length() < Reach;

    private void DrawBlip(Texture? picture, Vector3 place, bool isPin = false)
    {
        var map = radarRect.Rect.ScreenRect;
        // The viewport runs from 0 to 1, so its middle on a map of 200 by 200 pixels at (20, 30)
        // becomes (120, 130). A place outside the picture is dropped by the next check.
        var point = map.Position + radarCam.WorldToViewport(place).AsVector2() * map.Size;
        if (map.Contains(point))
            Draw(picture, point, isPin);
    }

    private void MarkTargetInView()
    {
        // IsTargetInLevel also proves that the target exists. A Z of zero or less lies behind the
        // camera and would otherwise be marked too.
        if (IsTargetInLevel && Camera.Main?.WorldToScreen(target!.Position) is { Z: > 0 } point)
            Draw(targetTexture, point.AsVector2(), isPin: true);
    }

    /// <param name="point">Pixels from the bottom left: the picture's centre, or the foot of a pin.</param>
    private void Draw(Texture? picture, Vector2 point, bool isPin)
    {
        if (picture is null)
            return;

        var size = picture.NaturalSize * radarRect.ScaleFactor;
        // Gui counts Y down from the top, so the height is turned over. On a screen 1080 high, a
        // picture 20 high at Y 100 starts at 970 when centred and at 960 as a pin, whose foot is
        // then at 980.
        var topLeft = new Vector2(point.X - size.X / 2, Screen.Height - point.Y - (isPin ? size.Y : size.Y / 2));
        Gui.Picture(new Rect(topLeft, size), picture);
    }
}
