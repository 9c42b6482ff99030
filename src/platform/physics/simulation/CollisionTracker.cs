/*
 * Survey, run after the solver's step, drops the pairs that ended or broke, gathers contact points
 * into one pair for each two colliders, and marks those that came apart. Report then tells the
 * components on both sides. They share the pair list and the step number, which shows whether a
 * pair was touched this time. An ended pair stays listed until the next Survey, so Report has to
 * run in between for its end to be told.
 */
using Jitter2.Dynamics;

namespace Kestrun.Platform;

/// <summary>Reads the solver's contacts after a step and turns them into events, one for each pair of colliders.</summary>
internal sealed class CollisionTracker
{
    // The solver also keeps points that are about to touch.
    private const float TouchingGap = 0.02f;

    private readonly PairList<ContactPair> pairs = new();
    private int step;

    public void Survey(List<RigidBody> bodies)
    {
        step++;
        pairs.DropFinished();
        foreach (var body in bodies)
        {
            if (!body.TookPartInStep)
                continue;

            // Two bodies list the arbiter between them, so it is read from Body1's side, or from
            // this one if Body1 is scenery or sat out the step.
            foreach (var arbiter in body.Solver.Contacts)
                if (arbiter.Body1 == body.Solver || arbiter.Body1.Tag is not RigidBody { TookPartInStep: true })
                    Read(arbiter);
        }

        foreach (var pair in pairs.Items)
        {
            // Resting bodies are not read above, so their untouched pair is kept, unless neither
            // collider is simulated any more.
            pair.HasEnded =
                pair.SeenInStep != step && (pair.IsAwake || !(pair.First.IsSimulated || pair.Second.IsSimulated));
            if (pair.HasEnded)
                pair.Restart();
        }
    }

    public void Report()
    {
        foreach (var pair in pairs.Items)
        {
            if (pair.IsBroken || (pair.SeenInStep != step && !pair.HasEnded))
                continue;

            Action<Component, Collision> callback =
                pair.HasEnded ? static (component, collision) => component.OnCollisionEnded(collision)
                : pair.IsReported ? static (component, collision) => component.OnCollisionStayed(collision)
                : static (component, collision) => component.OnCollisionBegan(collision);
            pair.IsReported = true;
            PhysicsEvents.TellOwners(pair.First, pair.SeenByFirst, callback);
            PhysicsEvents.TellOwners(pair.Second, pair.SeenBySecond, callback);
        }
    }

    private static Collider ColliderOf(SolverBody body, ArbiterKey key)
    {
        if (body.Tag is Collider standIn)
            return standIn;

        // The key names the shapes of both bodies, so either half may match; the search relies on
        // one of them being here.
        int index = 0;
        while (body.Shapes[index].ShapeId != key.Key1 && body.Shapes[index].ShapeId != key.Key2)
            index++;
        return ((SolverShape)body.Shapes[index]).Collider;
    }

    private void Read(Arbiter arbiter)
    {
        // The upper four bits mark points that the step used, even if the bodies have since bounced apart.
        ref var data = ref arbiter.Handle.Data;
        // For example, 0x20 becomes 0x22, so the tests of the lower bits below let that point
        // through.
        uint used = data.UsageMask | data.UsageMask >> 4;
        ContactPair? pair = null;
        if ((used & ContactData.MaskContact0) != 0)
            Read(arbiter, data.Contact0, ref pair);
        if ((used & ContactData.MaskContact1) != 0)
            Read(arbiter, data.Contact1, ref pair);
        if ((used & ContactData.MaskContact2) != 0)
            Read(arbiter, data.Contact2, ref pair);
        if ((used & ContactData.MaskContact3) != 0)
            Read(arbiter, data.Contact3, ref pair);
    }

    private void Read(Arbiter arbiter, in ContactData.Contact contact, ref ContactPair? pair)
    {
        Vector3 onFirst = arbiter.Body1.Position + contact.RelativePosition1;
        Vector3 onSecond = arbiter.Body2.Position + contact.RelativePosition2;
        if (contact.Impulse <= 0 && Vector3.Dot(onSecond - onFirst, contact.Normal) > TouchingGap)
            return;

        var second = ColliderOf(arbiter.Body2, arbiter.Handle.Data.Key);
        // Waits for the first point that counts, so an arbiter with only near misses makes no
        // pair.
        pair ??= Touch(ColliderOf(arbiter.Body1, arbiter.Handle.Data.Key), second);
        pair.Add((onFirst + onSecond) / 2, contact.Normal, toward: second);
    }

    private ContactPair Touch(Collider first, Collider second)
    {
        var pair = pairs.Find(first, second) ?? pairs.Add(new ContactPair(first, second));
        // Clears the last step's points once; further arbiters between the same colliders, as with
        // several triangles of one surface, add to the list.
        if (pair.SeenInStep != step)
            pair.Restart();
        pair.SeenInStep = step;
        return pair;
    }
}
