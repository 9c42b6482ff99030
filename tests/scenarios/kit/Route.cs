namespace Kestrun.Scenarios;

/// <summary>Tells a scenario which way to go, and how to get round what the path did not know of.</summary>
internal sealed class Route(Vector3 goal, float near, bool planned)
{
    private const float CornerRadius = 0.45f;
    private const float ReplanInterval = 1.5f;

    /// <summary>How far above or below the goal still counts as its floor.</summary>
    private const float FloorHeight = 2.2f;

    // Less headway than this in so many seconds is being stuck.
    private const float Headway = 0.25f;
    private const float StuckTime = 0.8f;
    private const float SidestepTime = 0.45f;

    /// <summary>Seconds without setting a new record for the way that is left, after which the goal is given up.</summary>
    private const float Patience = 15;

    private readonly List<Vector3> corners = [];
    private float time;
    private float replanAt;
    private float checkAt = StuckTime;
    private Vector3? checkedPosition;
    private int snags;
    private float sidestepUntil;
    private float leastLeft = float.MaxValue;
    private float recordAt;

    /// <param name="Sidestep">-1 left, 1 right, 0 straight on.</param>
    public readonly record struct Move(float Heading, int Sidestep, bool Jumps);

    public Vector3 Goal => goal;

    public bool IsHopeless => time > recordAt + Patience;

    public bool IsReached(Vector3 position) =>
        (goal - position).Flat.Length() <= near && (!planned || MathF.Abs(goal.Y - position.Y) < FloorHeight + near);

    public Move Advance(Vector3 position, float seconds)
    {
        time += seconds;
        if (time >= replanAt)
            Plan(position);
        while (corners.Count > 1 && (corners[0] - position).Flat.Length() < CornerRadius)
            corners.RemoveAt(0);

        NoteProgress(position);
        bool snagged = planned && IsNewlyStuck(position);
        if (snagged)
        {
            // Left, then further to the right, then further left with a jump, and so on.
            snags++;
            replanAt = sidestepUntil = time + SidestepTime * Math.Min(snags, 4);
            checkAt = sidestepUntil + StuckTime;
        }

        int sidestep =
            time >= sidestepUntil ? 0
            : snags % 2 == 0 ? 1
            : -1;
        return new((corners[0] - position).Heading, sidestep, Jumps: snagged && snags > 2);
    }

    private void Plan(Vector3 position)
    {
        replanAt = time + ReplanInterval;
        corners.Clear();
        bool complete = planned && Navigation.FindPath(position, goal, corners) == PathOutcome.Complete;

        // Past the end of a partial path, a new plan would only lead back to that end.
        if (
            !complete
            && (corners.Count == 0 || (corners[^1] - position).Flat.Length() < 2 || IsBeyond(corners[^1], position))
        )
            corners.Clear();
        corners.Add(goal);
    }

    private bool IsBeyond(Vector3 end, Vector3 position) =>
        Vector3.Distance(position, goal) < Vector3.Distance(end, goal);

    private void NoteProgress(Vector3 position)
    {
        float left = corners.Prepend(position).Zip(corners, Vector3.Distance).Sum();
        if (left < leastLeft - Headway)
            (leastLeft, recordAt) = (left, time);
    }

    private bool IsNewlyStuck(Vector3 position)
    {
        checkedPosition ??= position;
        if (time < sidestepUntil)
            checkedPosition = position;
        if (time < checkAt)
            return false;

        bool stuck = Vector3.Distance(position, checkedPosition.Value) < Headway;
        (checkedPosition, checkAt) = (position, time + StuckTime);
        return stuck;
    }
}
