namespace Kestrun;

// The way to the target: a line on the map, and an arrow while the target is off it.
public sealed partial class Radar
{
    /// <summary>The squared distance by which the agent may lag before it has lost the player.</summary>
    private const float LostDistanceSquared = 10;

    /// <summary>A route whose next corner turns by more degrees than this is planned afresh.</summary>
    private const float SharpestCorner = 45;
    private const float ArrowFadeRate = 2;

    private LineRenderer? routeLine;
    private HudImage? arrowImage;
    private float repathTimer = -1;

    /// <summary>Where the player was when the agent last kept up.</summary>
    private Vector3 agreedPosition;

    private bool IsTargetInLevel => target.Exists() && target.Position.Y > radarCamera.Position.Y;

    protected override void OnLateFrame()
    {
        if (!radarCam.Enabled || !arrow.Exists())
            return;

        arrow.Object.IsActive = target.Exists();
        if (!target.Exists())
            return;

        // Looking straight down, the camera's heading is that of its picture's top.
        arrow.Roll = radarCamera.Up.Heading - (target.Position - radarCamera.Position).Heading;
        var alpha = IsInReach(target.Position) ? 0 : 1;
        arrowImage?.Alpha = Scalar.Mix(arrowImage.Alpha, alpha, Clock.FrameTime * ArrowFadeRate);
    }

    private void RefreshRoute()
    {
        if (!IsTargetInLevel)
        {
            ForgetRoute();
            return;
        }
        if (Clock.Time <= repathTimer)
            return;

        repathTimer = Clock.Time + repathInterval;
        if (routePathfinding == PathType.AStar)
            AskPathBridge(target!.Position);
        else if (Hero.agent is { } agent)
            AskAgent(agent, target!.Position);
    }

    private void ForgetRoute()
    {
        routeLine?.Enabled = false;
        Hero.path.Clear();
        if (Hero.agent is not { Enabled: true } agent)
            return;

        agent.ResetPath();
        agent.Enabled = false;
    }

    private void AskPathBridge(Vector3 goal)
    {
        DrawRoute(Hero.path);
        if (!Hero.hidePlayer || LevelStatus.vehicle)
            Hero.Object.Send(Messages.TargetPosition, goal);
    }

    private void AskAgent(PlannerAgent agent, Vector3 goal)
    {
        agent.Enabled = true;
        agent.Enabled = agent.IsOnMesh;
        DrawRoute(agent.Corners);
        if (agent.Corners.Count < 2)
            agent.ResetPath();
        else if (HasLostPlayer(agent))
            agent.Enabled = false;
        else if (TurnsSharply(agent.SteeringTarget, goal))
            agent.ResetPath();

        if (agent.Enabled && agent.IsOnMesh)
            agent.Destination = goal;
    }

    private bool HasLostPlayer(PlannerAgent agent)
    {
        var position = Hero.Transform.Position;
        var keepsUp = Vector3.DistanceSquared(agent.Position, position) < LostDistanceSquared;
        var isLost = !keepsUp && Vector3.DistanceSquared(agreedPosition, position) > LostDistanceSquared;
        if (keepsUp || isLost)
            agreedPosition = position;
        return isLost;
    }

    private static bool TurnsSharply(Vector3 corner, Vector3 goal) =>
        Vector3.Angle((corner - Hero.Transform.Position).Flat, (goal - corner).Flat) > SharpestCorner;

    private void DrawRoute(List<Vector3> corners)
    {
        if (routeLine is null)
            return;

        routeLine.Enabled = corners.Count > 1;
        routeLine.Width = mapMultiplier * routeWidth;
        routeLine.Points.Clear();
        foreach (var corner in corners)
            routeLine.Points.Add(corner with { Y = routeLine.Transform.Position.Y });
    }
}
