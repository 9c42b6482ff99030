namespace Kestrun;

/// <summary>
/// Turns one item into a pair of heavy bags. They hang in the player's hands, in place of a weapon,
/// while the player moves, and stand on the ground otherwise.
/// </summary>
public sealed partial class CarringTheBags : Component
{
    /// <summary>Seconds after a trigger pull for which a gun counts as firing.</summary>
    private const float FiringTime = 0.4f;

    /// <summary>Metres a second, up or down, from which being in the air is a fall.</summary>
    private const float LeastFallSpeed = 0.01f;

    /// <summary>A bag's local z axis is its up.</summary>
    private const float UprightPitch = -90;
    private const float LadderTurn = -90;

    public int bagsWeaponIndex = 7;
    public int bagsInventoryIndex = 12;

    /// <summary>Each has a collider that strikes while it is swung.</summary>
    public Transform leftBag = null!;
    public Transform rightBag = null!;
    public Transform leftHand = null!;
    public Transform rightHand = null!;

    /// <summary>The pickup that is left where the bags are lost.</summary>
    public Template? bagsItemTemplate;

    private Player player = null!;
    private Bag[] bags = [];

    /// <summary>The weapon slot to return to.</summary>
    private int currWeapon;

    private bool falling;

    /// <summary>The running jump was made on the move.</summary>
    private bool jump;

    private TPSAnimation Body => player.tpsAnim;
    private bool AreOut => player.tpsAnim is { switched: true };
    private bool AreSwung => falling || jump;

    protected override void OnCreated()
    {
        player = Get<Player>()!;
        if (!leftBag.Exists() || !rightBag.Exists() || !leftHand.Exists() || !rightHand.Exists())
        {
            Enabled = false;
            return;
        }

        bags = [Stow(leftBag, leftHand), Stow(rightBag, rightHand)];

        Bag Stow(Transform bag, Transform hand)
        {
            bag.Get<Collider>()?.Enabled = false;
            bag.SetParent(Transform);
            bag.Object.IsActive = false;
            return new Bag(bag, hand, bag.LocalPosition);
        }
    }

    // Showing the player goes on to switch on all its children, the bags among them.
    protected override void OnEnabled() => CallInStartPhase(CheckBags);

    protected override void OnFrame()
    {
        if (!AreOut && player.inventory.ElementAtOrDefault(bagsInventoryIndex) is { amount: > 0 })
            TakeOut();
        if (!AreOut)
            return;

        FollowMotion();
        if (Body.carringBags)
            Carry();
        else if (player.currentWeapon == bagsWeaponIndex)
            PutDown();

        if (!Stage.Game.arcadeMode && Stage.Game.CurrentQuest?.questState == QuestState.Done)
            Run(SaveBagsState());
    }

    protected override void OnLateFrame()
    {
        if (!AreOut || !Body.carringBags)
            return;

        foreach (var bag in bags)
        {
            if (AreSwung)
                bag.Transform.LocalRotation = Quaternion.Identity;
            else
                bag.Transform.Rotation = Upright(player.cm.ladderClimbing ? LadderTurn : 0);
        }
    }

    public void CheckBags()
    {
        foreach (var bag in bags)
            bag.Transform.Object.IsActive = AreOut;
    }

    private void TakeOut()
    {
        foreach (var bag in bags)
        {
            bag.Transform.SetParent(null);
            bag.Transform.Object.IsActive = true;
        }
        Goal?.IsActive = true;
        (Body.switched, currWeapon) = (
            true,
            player.currentWeapon == bagsWeaponIndex ? currWeapon : player.currentWeapon
        );
    }

    private void FollowMotion()
    {
        var jumping = Body.tpsJumping;
        falling =
            jumping.fallingTimer >= jumping.fallTimeThreshold
            && !jumping.jump
            && MathF.Abs(player.cm.controllerVelocity.Y) > LeastFallSpeed;
        jump = jumping.jump && (jump || Body.movement);
        Body.carringBags = AreSwung || player.cm.ladderClimbing || Body.movement || Body.moved;
    }

    private void Carry()
    {
        SetStriking(AreSwung);
        Body.LowerWeapon();
        if (player.currentWeapon == bagsWeaponIndex || IsFiring())
            return;

        if (Body.crouch)
            Body.Crouch();
        currWeapon = player.currentWeapon;
        player.weapons[bagsWeaponIndex].hasWeapon = true;
        player.SelectWeapon(bagsWeaponIndex, true, false);
        foreach (var bag in bags)
        {
            bag.Transform.SetParent(bag.Hand);
            bag.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private bool IsFiring() =>
        player.weapons[player.currentWeapon].weapon.IfExists() is { } gun
        && Clock.Time <= MathF.Min(gun.lastFireTime + FiringTime, gun.nextFireTime + gun.shotTime);

    private void PutDown()
    {
        player.SelectWeapon(currWeapon, true, false);
        player.weapons[bagsWeaponIndex].hasWeapon = false;
        Rest(parent: null);
    }

    private void Rest(Transform? parent)
    {
        SetStriking(false);
        foreach (var bag in bags)
        {
            bag.Transform.SetParent(parent);
            bag.Transform.SetPose(Transform.ToWorldPoint(bag.RestingPoint), Upright(0));
        }
    }

    private void SetStriking(bool isStriking)
    {
        foreach (var bag in bags)
            bag.Transform.Get<Collider>()?.Enabled = isStriking;
    }

    private Quaternion Upright(float turn) => Quaternion.FromAngles(UprightPitch, Transform.Angles.Y + turn, 0);

    private readonly record struct Bag(Transform Transform, Transform Hand, Vector3 RestingPoint);
}
