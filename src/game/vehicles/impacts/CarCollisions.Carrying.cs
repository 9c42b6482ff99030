/*
 * Holds on to the characters in colls, which the collision callbacks fill through PickUp. Their
 * places are kept in the car's space, so they follow its turns: OnFrame puts them there for each
 * picture, and OnPhysicsStep moves them, hurts them and lets go of those no longer pushed. Release
 * gives a character its controller back, so whatever drops one that is not the player must go
 * through it.
 */
namespace Kestrun;

public sealed partial class CarCollisions
{
    /// <summary>A contact whose normal points up by more than this is under the car.</summary>
    private const float UnderneathNormal = 0.7f;

    /// <summary>
    /// Shared by all entries; -1 lets the first Grind through at once.
    /// </summary>
    private float damageTimer = -1;

    protected override void OnFrame()
    {
        foreach (var entry in colls)
        {
            if (IsAbout(entry))
                Carry(entry);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (colls.Count == 0)
            return;

        // Push and Grind rely on the speed and damage measured here, once for the whole step.
        MeasureSpeed();
        // Release removes the entry, so the next one slides into the same index; only a kept entry
        // moves it on.
        for (int index = 0; index < colls.Count; )
        {
            var entry = colls[index];
            if (IsAbout(entry) && Push(entry))
                index++;
            else
                Release(entry);
        }
    }

    protected override void OnDisabled()
    {
        while (colls is [var entry, ..])
            Release(entry);
    }

    /// <summary>A character that went back to the pool still exists, and so does a player who got into a car.</summary>
    private static bool IsAbout(Colls entry) =>
        entry.tr.Exists() && entry.tr.Object.IsActiveInHierarchy && !(entry.isPlayer && LevelStatus.vehicle);

    /// <summary>
    /// A missing mover or controller makes the comparison false, so such a character is not light.
    /// With the default of 2, a height of 1.8 is light and 2 is not.
    /// </summary>
    private bool IsLight(CharacterMotor? mover) => mover?.controller?.Height < strongControllerHeight;

    private Colls? EntryOf(Transform character)
    {
        foreach (var entry in colls)
        {
            if (entry.tr == character)
                return entry;
        }
        return null;
    }

    private void PickUp(CharacterMotor mover, ContactPoint contact)
    {
        var entry = new Colls(
            mover.Transform,
            Transform.ToLocalPoint(mover.Transform.Position),
            Transform.ToLocalPoint(contact.Point),
            Transform.ToLocalDirection(contact.Normal),
            mover.Has<Player>()
        );
        colls.Add(entry);
        // The player keeps control of their own movement and is only tracked. Others lose their
        // controller until Release, and Carry places them instead.
        if (entry.isPlayer)
            return;

        mover.controller?.Enabled = false;
        mover.moved = true;
    }

    private void Carry(Colls entry)
    {
        if (!entry.isPlayer)
            entry.tr.Position = Transform.ToWorldPoint(entry.pos);
    }

    /// <summary>Moves and hurts one character, and tells whether the car still has hold of them.</summary>
    private bool Push(Colls entry)
    {
        Carry(entry);
        bool isPushing = PushAt(Transform.ToWorldPoint(entry.point), entry.tr) > 0;
        float throttle = ThrottleToward(Transform.ToLocalPoint(entry.tr.Position));
        // The car is idle without a driver, or when it is slower than minDamageSpeed and braking
        // or driven away from the character. Idle cars do no harm by pushing.
        bool isIdle =
            carScript is not null
            && (!carScript.activeControl || (carSpeed < minDamageSpeed && (throttle < 0 || carScript.brake)));

        if (Clock.Time > damageTimer)
            Grind(entry, isDrivenAt: !isIdle && (isPushing || throttle > 0 || carScript is null));
        // The player is let go when the contact ends or IsAbout turns false, not here.
        if (entry.isPlayer)
            return true;

        // Without a push, only a light character is held, and only while the throttle does not
        // point away. A car at 0.03 metres a second drops even those it pushes, as does one that
        // the character has become a child of.
        bool holds = isPushing || (!isIdle && throttle >= 0 && IsLight(entry.tr.Get<CharacterMotor>()));
        return holds && carSpeed >= CarrySpeed && entry.tr.Root != Transform;
    }

    private void Grind(Colls entry, bool isDrivenAt)
    {
        damageTimer = Clock.Time + Stagger.Interval(damageInterval);
        // Lying under the car costs maxDamage at any speed, even idle. Otherwise damage grows with
        // speed: with the defaults, 15.5 metres a second is halfway from 1 to 30 and gives 100.
        // Amounts up to 1 are dropped below.
        float amount =
            Transform.ToWorldDirection(entry.normal).Y > UnderneathNormal ? maxDamage
            : isDrivenAt ? damage
            : 0;
        if (amount > 1)
            Hurt(entry.tr, amount);
    }

    private void Release(Colls entry)
    {
        // Removed before anything else, even if the character no longer exists, or the loops that
        // call this would not end.
        colls.Remove(entry);
        if (entry.isPlayer || entry.tr.IfExists()?.Get<CharacterMotor>() is not { } mover)
            return;

        mover.moved = false;
        // The dead keep their controller switched off.
        if (mover.Get<CharacterDamage>() is not { isDead: true })
            mover.controller?.Enabled = true;
        if (mover.Object.Layer == friendLayer)
            SendDangerMessage(entry.tr);
    }
}
