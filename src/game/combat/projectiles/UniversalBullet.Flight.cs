/*
 * Moves the projectile and deals with what its path meets. OnFrame drives one without a body, and
 * OnPhysicsStep follows one that physics moves; both hand the stretch since oldPos to Sweep. Sweep
 * finds the hit, sends the damage, shows the impact and then lets the projectile bounce, pass
 * through, explode, become a dud or be removed. It corrects the position through MoveTo, so both
 * callers set oldPos only after it has run.
 */
namespace Kestrun;

public sealed partial class UniversalBullet
{
    private const int MaxRicochets = 4;
    private const float GlancingAngle = 45;
    private const float RicochetChance = 0.5f;

    /// <summary>Metres behind glass or a water surface at which a bullet goes on.</summary>
    private const float PassDepth = 0.1f;

    /// <summary>Metres off the surface at which it explodes.</summary>
    private const float ExplosionLift = 0.5f;

    private readonly List<CastHit> hits = [];
    private Vector3 velocity;
    private Vector3 newPos;
    private Vector3 oldPos;
    private int ricochetCounter;
    private int glassCounter;

    /// <summary>
    /// An extent of 0.2 and a skinWidth of 0.1 give 0.18, so the body's centre is set back 0.18
    /// from the point that it hit.
    /// </summary>
    private float PartialExtent => minimumExtent * (1 - skinWidth);

    private bool IsHarmful =>
        applyForceAndDamage && (thisRigidbody is null ? !hasHit : thisRigidbody.Velocity.Length() > minDamageVelocity);

    protected override void OnFrame()
    {
        // While the clock stands still, going on would bring oldPos up to the present position and
        // lose the overlap of the rays.
        if (thisRigidbody is not null || Clock.FrameTime == 0)
            return;

        newPos += velocity * Clock.FrameTime;
        Sweep(newPos - oldPos);

        // Each ray covers two frames, so a target that has moved into the last stretch is still hit.
        oldPos = Transform.Position;
        Transform.Position = newPos;
    }

    protected override void OnPhysicsStep()
    {
        if (thisRigidbody is null)
            return;

        if (hasHit && safeForce > 0 && thisCollider is { IsTrigger: false })
            thisRigidbody.AddForce(Transform.Forward * safeForce);

        var travel = thisRigidbody.Position - oldPos;
        // A trigger with an extent of 0.2 that moves 0.08 a step casts its ray at the third step,
        // over 0.24.
        if (travel.Length() > minimumExtent)
            Sweep(travel);
        else if (thisCollider is { IsTrigger: true })
            return; // Physics stops no trigger, so a slow one's short steps must add up to a ray.
        oldPos = thisRigidbody.Position;
    }

    private void Sweep(Vector3 travel)
    {
        if (travel == Vector3.Zero || FindHit(travel) is not { } hit)
            return;

        var tag = hit.BodyObject.Tag;
        if (IsHarmful)
        {
            hit.BodyObject.SendUp(
                Messages.ApplyDamage,
                new DamageInfo(flightDamage, travel, damageType, false, fromWhom)
            );
            hit.Body?.AddImpulse(Transform.Forward * impactForce);
        }

        // This must come before Kill, which sets hasHit and so would suppress most impacts.
        ShowImpact(hit);
        var mayRicochet = ricochets && tag == Tags.Metal;
        if (mayRicochet && !hasHit && !TryRicochet(hit, travel))
            Kill();

        if (PassesThrough(tag))
        {
            glassCounter++;
            MoveTo(hit.Point + travel.Normalized * (thisRigidbody is null ? PassDepth : PartialExtent));
            return;
        }

        MoveTo(hit.Point - travel.Normalized * PartialExtent);
        if (!hasHit && explosion is not null)
            ExplodeOrFail(hit);
        if (!mayRicochet)
            Kill();
    }

    private CastHit? FindHit(Vector3 travel)
    {
        if (!Physics.Raycast(oldPos, travel, out var nearest, travel.Length(), bulletLayerMask))
            return null;
        if (Counts(nearest))
            return nearest;

        // The nearest hit may be the projectile's own collider or an ignored trigger, which must
        // not hide a target behind it.
        foreach (var hit in Physics.RaycastAll(oldPos, travel, hits, travel.Length(), bulletLayerMask))
            if (Counts(hit))
                return hit;
        return null;
    }

    private bool Counts(CastHit hit) =>
        hit.Collider != thisCollider
        && (!hit.Collider.IsTrigger || includeTriggers || hit.BodyObject.Tag == Tags.Water);

    private bool PassesThrough(string tag) =>
        tag == Tags.Water
        || (
            tag == Tags.Glass
            && shootThroughGlass
            && glassCounter < glassWalls
            && (!explodeOnGlass || explosion is null)
        );

    private void MoveTo(Vector3 point)
    {
        if (thisRigidbody is null)
            newPos = point;
        else
            thisRigidbody.Position = point;
    }

    private bool TryRicochet(CastHit hit, Vector3 travel)
    {
        var incoming = thisRigidbody?.Velocity ?? travel;
        // A head-on hit has an angle of 0 and a grazing one nearly 90. Above 45 degrees it bounces
        // half the time, up to four times a flight.
        if (
            ricochetCounter >= MaxRicochets
            || Vector3.Angle(incoming, -hit.Normal) <= GlancingAngle
            || Rng.Value() >= RicochetChance
        )
            return false;

        if (thisRigidbody is not null)
        {
            thisRigidbody.Velocity = Vector3.Reflect(incoming, hit.Normal) * Rng.Range(0.1f, 0.3f);
        }
        else
        {
            velocity = Vector3.Reflect(velocity, hit.Normal);
            // OnFrame copies this position into oldPos, so the next ray starts at the bounce and
            // not in front of the surface.
            Transform.SetPose(hit.Point, Quaternion.Facing(velocity));
        }

        // A damage of 20 falls to 10, then 5; the damage field itself stays whole for the next
        // use.
        flightDamage /= 2;
        ricochetCounter++;
        Object.Send(Messages.PlayAudio);
        return true;
    }

    private void ExplodeOrFail(CastHit hit)
    {
        var point = hit.Point + hit.Normal * ExplosionLift;
        if (thisRigidbody is not null && fromWhom.Exists() && Vector3.Distance(fromWhom.Position, point) < safeDistance)
        {
            // With hasHit set, neither the Kill that ends Sweep nor the one timed by life removes
            // the dud.
            hasHit = true;
            Run(BeforeKill());
        }
        else
        {
            Explode(point, Quaternion.FromTo(Vector3.Up, hit.Normal));
        }
    }
}
