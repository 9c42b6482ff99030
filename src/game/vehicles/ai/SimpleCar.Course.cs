/*
 * Settles inFront, toRight and angle, from which the physics step takes the sign of the throttle
 * and Steer takes its target. ChooseCourse runs first in each step and follows the goal, unless a
 * collision has set collided. BackAwayFrom then owns all three values until perpTime passes. The
 * same perpTime also holds the driving direction when the goal lies abeam.
 */
namespace Kestrun;

// Which way to drive and steer: toward the brain's goal, or away from what the car has just hit.
public sealed partial class SimpleCar
{
    private const float AbeamAngle = 89;

    /// <summary>Drives forward, and otherwise backward.</summary>
    private bool inFront = true;

    private bool toRight = true;

    /// <summary>How far to steer, in degrees.</summary>
    private float angle;

    /// <summary>Is backing away from an obstacle.</summary>
    private bool collided;

    /// <summary>The time until which the driving direction is held.</summary>
    private float perpTime = -1;

    private Transform obstacleHeight = null!;
    private bool runsOverEnemies;
    private int enemyLayer;

    /// <summary>
    /// The sign flips in reverse because the same wheel angle turns a backing car the other way.
    /// </summary>
    private float SteeringTarget => toRight == inFront ? angle : -angle;

    protected override void OnCollisionBegan(Collision collision) => BackAwayFrom(collision);

    protected override void OnCollisionStayed(Collision collision)
    {
        // Renewing the escape on every step of contact would keep putting off its end.
        if (!collided)
            BackAwayFrom(collision);
    }

    /// <summary>
    /// Needs at least one contact; of equally high ones the last wins.
    /// </summary>
    private static ContactPoint Highest(IReadOnlyList<ContactPoint> contacts)
    {
        var highest = contacts[0];
        for (int index = 1; index < contacts.Count; index++)
        {
            if (contacts[index].Point.Y >= highest.Point.Y)
                highest = contacts[index];
        }
        return highest;
    }

    private void MarkObstacleHeight()
    {
        // As a child of the car, the mark moves with it and stays level with the front right
        // wheel's starting height.
        obstacleHeight = SceneObject.Create("ObstacleHeight", Transform).Transform;
        obstacleHeight.SetLocalPose(Vector3.Up * Transform.ToLocalPoint(wheelFR.Position).Y, Quaternion.Identity);
    }

    private Vector3 LevelAxis(bool forward) => (forward ? Transform.Forward : -Transform.Forward).Flat;

    private void HoldEscape() => perpTime = Clock.Time + 2 * perpAngleInterval;

    private void ChooseCourse(Vector3 direction, float throttle)
    {
        var goal = Transform.ToLocalDirection(direction);
        bool isGoalAhead = goal.Z > 0;

        // The escape does not run out while the car stands.
        if (collided && throttle == 0)
            HoldEscape();
        if (Clock.Time > perpTime)
            (inFront, collided) = (isGoalAhead, false);
        if (collided)
            return;

        // Measured from the nearer end of the car: a goal 120 degrees to the right of the nose
        // gives 60 from the tail, and a target of -60 in reverse.
        angle = Vector3.Angle(LevelAxis(isGoalAhead), direction);
        toRight = goal.X > 0;
        // Near 90 degrees the goal flips easily between ahead and behind, so inFront is held while
        // angle and toRight still follow the goal.
        if (angle > AbeamAngle)
            perpTime = Clock.Time + perpAngleInterval;
    }

    private void BackAwayFrom(Collision collision)
    {
        if (runsOverEnemies && collision.BodyObject.Layer == enemyLayer)
            return;

        var contact = Highest(collision.Contacts);
        // Contacts no higher than the mark, such as low bumps, start no escape.
        if (contact.Point.Y <= obstacleHeight.Position.Y)
            return;

        collided = true;
        HoldEscape();
        var away = Transform.Position - contact.Point;
        // A positive product means that the contact lies behind the centre, so the car escapes
        // forward.
        inFront = Vector3.Dot(away, Transform.Forward) > 0;

        var normal = Transform.ToLocalDirection(contact.Normal);
        if (MathF.Abs(normal.X) > MathF.Abs(normal.Z))
        {
            toRight = normal.X > 0;
            // The sign cancels the flip in SteeringTarget: a normal pointing right gives a
            // negative target in either direction, one pointing left a positive target.
            angle = Vector3.Angle(LevelAxis(inFront), away.Flat) * (inFront ? -1 : 1);
        }
        else
        {
            // For a hit on the nose or tail, toRight keeps its last value and so picks the side.
            angle = maxSteerAngle;
        }
    }
}
