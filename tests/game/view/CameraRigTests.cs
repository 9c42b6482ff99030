namespace Kestrun.Game.Tests;

public sealed class CameraRigTests : PlayerFixture
{
    private const int ScopedRifle = 5;

    private static TPSCamera Rig => Hero.tpsCam;

    [Fact]
    public void ABoomOfNoLengthKeepsTheCameraAndTheShadersSound()
    {
        (Rig.camOffset, Rig.smoothSpeed) = (Rig.closeOffset, 1000);
        Body.inputY = 0;
        Play(1);

        Assert.True(Rig.Transform.Position.IsValid);
        Assert.True(float.IsFinite(ShaderGlobals.Get(ShaderValues.BoomRatio).X));
    }

    [Fact]
    public void AWallBesideThePlayerTakesTheShoulderIn()
    {
        Block(new Vector3(0.9f, 2, 0), new Vector3(1, 4, 0.4f));
        Rig.camOffset = Rig.closeOffset;
        Rig.smoothSpeed = 1000;
        Play(0.2f);
        Assert.InRange(Rig.Transform.Position.X, 0.1f, 0.4f);
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(0, 1.2f)]
    [InlineData(40, 1)]
    [InlineData(75, 0.6f)]
    [InlineData(-75, 0.6f)]
    public void AWallBehindKeepsTheNearPlaneOutOfItAndTheCameraOnThePlayersSide(float slant, float gap)
    {
        var wall = Block(new Vector3(0, 2, -gap - 0.2f), new Vector3(8, 4, 0.4f));
        wall.Transform.Rotation = Quaternion.About(Vector3.Up, slant);
        Body.inputY = 0;
        Play(1.5f);

        var lens = Rig.cameraR.Transform.Position;
        var walls = LayerMask.Only(0);
        Assert.Empty(Physics.CollidersInSphere(lens, ClearView.LensRadius(Rig.cameraR), walls, hitTriggers: false));
        Assert.False(Physics.CastLine(Rig.thdTarget!.Position, lens, out _, walls, hitTriggers: false));
        Assert.InRange(Rig.currentDistance, 0, Rig.scrollMaxLimit + 0.01f);
    }

    /// <summary>
    /// Standing in a doorway with the view turned a little toward the wall beside it, the boom meets the wall's face aslant
    /// behind him; the lens is taken in toward the jamb, so that the face fills little of the picture, and he stays in it.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(10)]
    public void AWallMetAslantFillsLittleOfThePicture(float turn)
    {
        // The wall's face is on the line of his neck, from a jamb a step behind him on his left.
        var wall = Block(new Vector3(-0.13f, 2, -3.9f), new Vector3(0.26f, 4, 6));
        (Body.inputX, Body.inputY) = (turn, 0);
        Play(1.5f);

        var eye = Rig.cameraR;
        var (lens, near, all) = (eye.Transform.Position, 0, 0);
        for (var x = 0.05f; x < 1; x += 0.1f)
        for (var y = 0.05f; y < 1; y += 0.1f, all++)
        {
            var pixel = new Vector2(
                eye.PixelRect.X + (x * eye.PixelRect.Width),
                eye.PixelRect.Y + (y * eye.PixelRect.Height)
            );
            var way = (eye.ScreenToWorld(new Vector3(pixel, 1)) - lens).Normalized;
            if (
                Physics.Raycast(lens, way, out var hit, 0.75f, LayerMask.Only(0), hitTriggers: false)
                && hit.Collider == wall
            )
                near++;
        }
        Assert.True(
            near < 0.2f * all,
            $"the wall to fill little of the picture, but it fills {near} of {all} from {lens}"
        );
        Assert.False(Hero.tpsCam.playerMesh!.ShadowOnly);
    }

    /// <summary>
    /// A wall behind his right shoulder that closes in aslant on the boom takes it in, but not so far that his head fills
    /// the picture and he is left out of it.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(18)]
    public void AWallClosingInAslantBehindLeavesHimInThePicture(float slant)
    {
        var wall = Block(new Vector3(1.05f, 2, -3), new Vector3(0.2f, 4, 6));
        wall.Transform.Rotation = Quaternion.About(Vector3.Up, slant);
        Body.inputY = 0;
        Play(1.5f);

        var lens = Rig.cameraR.Transform.Position;
        Assert.Empty(
            Physics.CollidersInSphere(lens, ClearView.LensRadius(Rig.cameraR), LayerMask.Only(0), hitTriggers: false)
        );
        Assert.True(
            Rig.currentDistance < Rig.distance,
            $"the wall to take the boom in, but it is {Rig.currentDistance}"
        );
        Assert.False(Hero.tpsCam.playerMesh!.ShadowOnly, $"him in the picture, with the boom {Rig.currentDistance}");
    }

    /// <summary>
    /// A post behind the right shoulder holds the boom up, and the view goes over the left one while it stands, unless a
    /// jamb beside the left would come between the lens and his neck there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APostBehindTheRightShoulderTakesTheViewOverTheLeftWhileItStands(bool jambOnTheLeft)
    {
        var post = Block(new Vector3(0.6f, 2, -1), new Vector3(0.6f, 4, 0.4f));
        if (jambOnTheLeft)
            Block(new Vector3(-0.15f, 2, -1), new Vector3(0.16f, 4, 0.2f));
        Body.inputY = 0;
        Play(1.5f);

        var lens = Rig.cameraR.Transform.Position;
        if (jambOnTheLeft)
            Assert.InRange(lens.X, 0.1f, 1);
        else
        {
            Assert.InRange(lens.X, -1, -0.3f);
            Assert.True(
                Rig.currentDistance > 2.5f,
                $"the boom to reach out over the left, but it is {Rig.currentDistance}"
            );
            Assert.False(Physics.CastLine(Rig.thdTarget!.Position, lens, out _, LayerMask.Only(0), hitTriggers: false));

            post.Object.Destroy();
            Play(1.5f);
            Assert.InRange(Rig.cameraR.Transform.Position.X, 0.3f, 1);
        }
    }

    /// <summary>The body's view goes on over the shoulder that the view was over when he fell, and not from the other.</summary>
    [Fact]
    public void TheBodysViewStartsOverTheShoulderThatTheViewWasOver()
    {
        Block(new Vector3(0.6f, 2, -1), new Vector3(0.6f, 4, 0.4f));
        Body.inputY = 0;
        Play(1.5f);
        var across = Rig.Transform.Right;
        Assert.True(Vector3.Dot(Rig.cameraR.Transform.Position - Rig.thdTarget!.Position, across) < -0.3f);

        Hit(500, DamageType.Bullet, Vector3.Forward);
        Hit(500, DamageType.Bullet, Vector3.Forward);
        PlayUntil(() => LevelStatus.currCamera != Rig.rotateTransform, within: 2);
        var view = LevelStatus.currCamera;
        for (var frame = 0; frame < 6; frame++)
        {
            Host.Step();
            var side = Vector3.Dot(view.Position - view.Root.Position, across);
            Assert.True(side < 0.05f, $"the body's view over his left shoulder, but it is {side} m to the right");
        }
    }

    /// <summary>
    /// A post straight behind his head holds up the boom only while the view is on its way across; coming back over the
    /// right shoulder once the post behind it is gone, the view must not turn round there and go back over the left.
    /// </summary>
    [Fact]
    public void APostBehindTheHeadDoesNotTurnTheViewBackHalfWayAcross()
    {
        var post = Block(new Vector3(0.6f, 2, -1), new Vector3(0.6f, 4, 0.4f));
        Block(new Vector3(0, 2, -1.2f), new Vector3(0.3f, 4, 0.2f));
        Body.inputY = 0;
        Play(1.5f);
        Assert.InRange(Rig.cameraR.Transform.Position.X, -1, -0.3f);

        post.Object.Destroy();
        var crossings = 0;
        var wasLeft = true;
        for (var frame = 0; frame < 90; frame++)
        {
            Play(1 / 30f);
            var left = Rig.cameraR.Transform.Position.X < 0;
            if (left != wasLeft)
                crossings++;
            wasLeft = left;
        }
        Assert.Equal(1, crossings);
        Assert.InRange(Rig.cameraR.Transform.Position.X, 0.3f, 1);
    }

    /// <summary>Looking down the sights and back keeps the view over the shoulder it was over, as in a fight at a door.</summary>
    [Fact]
    public void TheSightsDoNotTakeTheViewBackOverTheRightShoulder()
    {
        Block(new Vector3(0.6f, 2, -1), new Vector3(0.6f, 4, 0.4f));
        TakeInHand(ScopedRifle);
        Body.inputY = 0;
        Play(1.5f);
        Assert.InRange(Rig.cameraR.Transform.Position.X, -1, -0.3f);

        Rig.IronSight();
        Play(0.5f);
        Assert.True(TPSCamera.ironSight);
        Rig.IronSight();
        Host.Step(1);
        Assert.InRange(Rig.cameraR.Transform.Position.X, -1, -0.3f);
    }

    [Fact]
    public void AParkedCarBehindKeepsTheLensOutOfItsCabin()
    {
        var car = Assets
            .Load<Template>("templates/vehicles/saloon.yaml")
            .Instantiate(new Vector3(0.5f, 0, -2.6f), Quaternion.About(Vector3.Up, 90));
        Body.inputY = 0;
        Play(1.5f);

        var lens = Rig.cameraR.Transform.Position;
        var steel = Layers.Mask("Mech");
        var touched = Physics.CollidersInSphere(lens, ClearView.LensRadius(Rig.cameraR), steel, hitTriggers: false);
        Assert.DoesNotContain(touched, collider => collider.Transform.Root == car.Transform);
        Assert.False(Physics.CastLine(Rig.thdTarget!.Position, lens, out _, steel, hitTriggers: false));
    }

    /// <summary>
    /// Looking steeply up under a low ceiling, the lens stays off the floor and his head in the lower part of the picture;
    /// under the open sky the boom goes on down toward the floor, as it always has.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LookingUpUnderALowCeilingKeepsTheLensOffTheFloorWithHisHeadInThePicture(bool ceiling)
    {
        if (ceiling)
            Block(new Vector3(0, 2.7f, 0), new Vector3(12, 0.2f, 12));
        Body.inputY = -55;
        Play(1.5f);

        var lens = Rig.cameraR.Transform.Position;
        if (!ceiling)
        {
            Assert.InRange(lens.Y, 0, 0.5f);
            return;
        }
        Assert.InRange(lens.Y, 0.7f, 2.4f);
        var head = Quaternion.Inverse(Rig.cameraR.Transform.Rotation) * (Rig.fstTarget!.Position - lens);
        var up = MathF.Tan(float.DegreesToRadians(Rig.cameraR.FieldOfView / 2));
        Assert.True(
            head.Z > 0 && head.Y < 0 && -head.Y < head.Z * up,
            $"his head in the lower half, but it is at {head}"
        );
        Assert.False(Hero.tpsCam.playerMesh!.ShadowOnly);
    }

    /// <summary>The arm of a street lamp over his head, which the picture leaves out, is no low ceiling: the boom goes on down.</summary>
    [Fact]
    public void ALampsArmOverheadIsNoLowCeiling()
    {
        var arm = Block(new Vector3(0, 3, 0), new Vector3(0.6f, 0.04f, 0.04f));
        arm.Object.Add<MeshRenderer>(model => (model.Mesh, model.StandsAside) = (MeshShapes.Of(MeshShape.Box), true));
        Body.inputY = -55;
        Play(1.5f);

        Assert.InRange(Rig.cameraR.Transform.Position.Y, 0, 0.5f);
    }

    /// <summary>
    /// A post just behind him that hides his neck from the lens takes the boom in to where the lens sees past it, unless the
    /// picture leaves the post out there, as it does a street lamp's; then the boom keeps its length.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APostThatStandsAsideDoesNotTakeTheBoomInFrontOfIt(bool standsAside)
    {
        var post = Block(new Vector3(0.12f, 2, -0.8f), new Vector3(0.24f, 4, 0.24f));
        post.Object.Add<MeshRenderer>(model =>
            (model.Mesh, model.StandsAside) = (MeshShapes.Of(MeshShape.Box), standsAside)
        );
        Body.inputY = 0;
        Play(1.5f);

        if (standsAside)
            Assert.True(Rig.currentDistance > 3, $"the whole boom, but it is {Rig.currentDistance}");
        else
            Assert.InRange(Rig.currentDistance, 0, 2);
    }

    /// <summary>
    /// Out from under a low ceiling, as past the edge of a porch's roof, the boom eases back down to the view's own pitch
    /// instead of swinging there in one frame, and then has it exactly, as on open ground.
    /// </summary>
    [Fact]
    public void OutFromUnderALowCeilingTheBoomEasesBackToTheViewsPitch()
    {
        var roof = Block(new Vector3(0, 2.7f, 0), new Vector3(12, 0.2f, 12));
        Body.inputY = -55;
        Play(1.5f);

        roof.Object.Destroy();
        var lens = Rig.cameraR.Transform.Position;
        var leap = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            var next = Rig.cameraR.Transform.Position;
            leap = MathF.Max(leap, Vector3.Distance(lens, next));
            lens = next;
        }
        Assert.True(leap < 0.4f, $"the lens to ease down, but it leapt {leap} m in a frame");
        Play(3);
        Assert.InRange(Rig.cameraR.Transform.Position.Y, 0, 0.5f);
    }

    [Fact]
    public void ThePlayerCastsOnlyHisShadowWhileTheCameraIsPulledIntoHim()
    {
        var wall = Block(new Vector3(0, 2, -0.5f), new Vector3(8, 4, 0.4f));
        Play(1);
        Assert.All(Hero.Object.GetAllBelow<Renderer>(), model => Assert.True(model.ShadowOnly));

        wall.Object.Destroy();
        Play(2);
        Assert.All(Hero.Object.GetAllBelow<Renderer>(true), model => Assert.False(model.ShadowOnly));
    }

    [Fact]
    public void ThePlayerCastsOnlyHisShadowWhileTheLensIsInWhatHeCarriesOnHisBack()
    {
        Body.inputY = 0;
        Play(1);
        var carried = Hero.weapons[Wrench].weaponOnBack!;
        carried.IsActive = true;
        var home = carried.Transform.LocalPosition;
        carried.Transform.Position = Rig.cameraR.Transform.Position;
        Play(0.1f);
        Assert.All(Hero.Object.GetAllBelow<Renderer>(), model => Assert.True(model.ShadowOnly));

        carried.Transform.LocalPosition = home;
        Play(0.1f);
        Assert.All(Hero.Object.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    [InlineData(1.2f, false)]
    public void SomebodyElseCastsOnlyHisShadowWhileTheLensIsInHim(float aside, bool isLeftOut)
    {
        Body.inputY = 0;
        Play(1);
        var lens = Rig.cameraR.Transform.Position;
        var passer = Passer();
        passer.Transform.Position = lens with { Y = 0 } + Rig.Transform.Right * aside;
        Play(0.1f);

        Assert.All(passer.Object.GetAllBelow<Renderer>(), model => Assert.Equal(isLeftOut, model.ShadowOnly));
        Assert.All(Hero.Object.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
        passer.Transform.Position += Rig.Transform.Right * 3;
        Play(0.1f);
        Assert.All(passer.Object.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
    }

    [Fact]
    public void OfPeopleWhoStandTogetherUnderOneParentOnlyTheOneAtTheLensIsLeftOut()
    {
        Body.inputY = 0;
        Play(1);
        var lens = Rig.cameraR.Transform.Position;
        var group = SceneObject.Create("Captives");
        var (near, far) = (Passer(group.Transform), Passer(group.Transform));
        near.Transform.Position = lens with { Y = 0 };
        far.Transform.Position = near.Transform.Position + (Rig.Transform.Right * 3);
        Play(0.1f);

        Assert.All(near.Object.GetAllBelow<Renderer>(), model => Assert.True(model.ShadowOnly));
        Assert.All(far.Object.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
    }

    [Fact]
    public void ACrawlerCastsOnlyItsShadowWhileTheLensIsAmongItsLegs()
    {
        Body.inputY = 0;
        Play(1);
        var crawler = Assets
            .Load<Template>("templates/creatures/crawler.yaml")
            .Instantiate(Hero.Transform.Position + (Vector3.Forward * 20), Quaternion.Identity);
        crawler.Get<AnimalAI>()!.Enabled = false;
        Play(0.1f);
        // Of its bones, the one furthest out of its capsule: the tip of a leg.
        var capsule = crawler.Get<CapsuleController>()!;
        var tip = crawler
            .GetAllBelow<SkinnedMeshRenderer>()
            .SelectMany(skin => skin.Bones)
            .MaxBy(bone => ClearView.FromBody(bone.Position, capsule))!;
        crawler.Transform.Position += Rig.cameraR.Transform.Position - tip.Position;
        Host.Step();

        // Its capsule is well away from the lens: only the leg is at it.
        var lens = Rig.cameraR.Transform.Position;
        Assert.True(ClearView.FromBody(lens, capsule) > 0.3f, $"{tip.Object.Name} is within its capsule");
        Assert.All(crawler.GetAllBelow<Renderer>(), model => Assert.True(model.ShadowOnly));
        crawler.Transform.Position += Rig.Transform.Right * 4;
        Play(0.1f);
        Assert.All(crawler.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
    }

    [Theory]
    [InlineData(0, 0.7f, true)]
    [InlineData(0, 1.2f, false)]
    [InlineData(0.6f, 0.35f, false)]
    public void ThePlayerCastsOnlyHisShadowWhileHisHeadFillsThePicture(float aside, float behind, bool isLeftOut)
    {
        // Level with his eyes: straight behind his head, where his capsule is further off than his head fills the
        // picture; or beside and behind, where his head is out of the picture.
        Body.inputY = 0;
        Play(1);
        var eyes =
            Hero.Transform.ToLocalPoint(Rig.fstTarget!.Position) - Hero.Transform.ToLocalPoint(Rig.thdTarget!.Position);
        (Rig.closeOffset, Rig.camOffset, Rig.smoothSpeed) = (new(aside, eyes.Y, 0), new(aside, eyes.Y, -behind), 1000);
        Play(0.5f);

        var lens = Hero.Transform.ToLocalPoint(Rig.cameraR.Transform.Position);
        var shoulder = Hero.Transform.ToLocalPoint(Rig.thdTarget.Position);
        Assert.InRange(Vector3.Distance(new Vector3(aside, eyes.Y, -behind), lens - shoulder), 0, 0.05f);
        Assert.True(ClearView.FromBody(Rig.cameraR.Transform.Position, Hero.cm.controller!) > ClearView.BodyBerth);
        Assert.All(Hero.Object.GetAllBelow<Renderer>(), model => Assert.Equal(isLeftOut, model.ShadowOnly));
    }

    [Theory]
    [InlineData(false, 0.7f)]
    [InlineData(true, 0.9f)]
    public void SomebodyAtArmsLengthBeforeTheEyesOrTheSightsIsDrawn(bool sights, float ahead)
    {
        // His head fills more than a third of the picture, but the lens is not in him: he is who one looks at.
        TakeInHand(Rifle);
        Rig.SwitchView(thirdPerson: false);
        Body.inputY = 0;
        Play(1);
        if (sights)
        {
            Rig.IronSight();
            Play(0.5f);
            Assert.True(TPSCamera.ironSight);
        }
        var lens = Rig.cameraR.Transform.Position;
        var passer = Passer();
        // His eyes at the lens's height, before it.
        passer.Transform.Position =
            (lens + Rig.cameraR.Transform.Forward.Flat.Normalized * ahead) - (Vector3.Up * 1.68f);
        Play(0.1f);

        Assert.All(passer.Object.GetAllBelow<Renderer>(), model => Assert.False(model.ShadowOnly));
    }

    [Fact]
    public void AHeadThatBobsAtAThirdOfThePictureDoesNotBlink()
    {
        Body.inputY = 0;
        Play(1);
        var eyes =
            Hero.Transform.ToLocalPoint(Rig.fstTarget!.Position) - Hero.Transform.ToLocalPoint(Rig.thdTarget!.Position);
        (Rig.closeOffset, Rig.smoothSpeed) = (new(0, eyes.Y, 0), 1000);
        var third = ClearView.HeadRadius / MathF.Sin(float.DegreesToRadians(Rig.cameraR.FieldOfView / 6));
        bool Drawn() => !Hero.Object.GetAllBelow<Renderer>().First().ShadowOnly;
        float FromHead() =>
            ClearView.FromLine(Rig.cameraR.Transform.Position, Rig.thdTarget!.Position, Rig.fstTarget!.Position);

        // Nearer than the third he is left out; then the lens sways a few centimetres either side of it.
        Rig.camOffset = new(0, eyes.Y, -(third - 0.1f));
        Play(0.3f);
        Assert.False(Drawn());
        var (nearest, furthest, changes, wasDrawn) = (float.MaxValue, 0f, 0, false);
        for (var frame = 0; frame < 20; frame++)
        {
            Rig.camOffset = new(0, eyes.Y, -(third + (frame % 2 == 0 ? 0.03f : -0.03f)));
            Host.Step();
            Host.Step();
            (nearest, furthest) = (MathF.Min(nearest, FromHead()), MathF.Max(furthest, FromHead()));
            changes += Drawn() != wasDrawn ? 1 : 0;
            wasDrawn = Drawn();
        }
        Assert.True(
            nearest < third && furthest > third,
            $"the lens swayed from {nearest} to {furthest} m, not across {third}"
        );
        Assert.Equal(0, changes);

        // Well out, he is drawn again.
        Rig.camOffset = new(0, eyes.Y, -2);
        Play(0.3f);
        Assert.True(Drawn());
    }

    [Fact]
    public void AHeadThatSwaysAtThePicturesEdgeDoesNotBlink()
    {
        Body.inputY = 0;
        Play(1);
        var eyes =
            Hero.Transform.ToLocalPoint(Rig.fstTarget!.Position) - Hero.Transform.ToLocalPoint(Rig.thdTarget!.Position);
        const float behind = 0.5f;
        Rig.smoothSpeed = 1000;
        void Aside(float x) => (Rig.closeOffset, Rig.camOffset) = (new(x, eyes.Y, 0), new(x, eyes.Y, -behind));
        bool Drawn() => !Hero.Object.GetAllBelow<Renderer>().First().ShadowOnly;
        Vector3 Head() => Rig.cameraR.Transform.ToLocalPoint((Rig.thdTarget!.Position + Rig.fstTarget!.Position) / 2);

        // Near enough for his head to fill the picture, with the middle of it inside the picture's side; then the lens
        // sways a few centimetres either way across that side.
        Aside(0.4f);
        Play(0.3f);
        Assert.False(Drawn());
        var side = Head().Z * MathF.Tan(float.DegreesToRadians(Rig.cameraR.FieldOfView) / 2) * Rig.cameraR.Aspect;
        var edge = 0.4f + side + Head().X;
        var (changes, wasDrawn) = (0, false);
        for (var frame = 0; frame < 20; frame++)
        {
            Aside(edge + (frame % 2 == 0 ? 0.03f : -0.03f));
            Host.Step();
            Host.Step();
            changes += Drawn() != wasDrawn ? 1 : 0;
            wasDrawn = Drawn();
        }
        Assert.Equal(0, changes);

        // With all of his head out of the side of the picture, he is drawn again.
        Aside(edge + 0.3f);
        Play(0.3f);
        Assert.True(Drawn());
    }

    /// <summary>Somebody else, with a capsule and something drawn that he holds.</summary>
    /// <summary>A friend's body with something of his own hung under it.</summary>
    internal static CapsuleController Passer(Transform? parent = null)
    {
        var passer = SceneObject
            .Create("Passer", parent)
            .Add<CapsuleController>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (0.33f, 1.8f, new(0, 0.9f, 0))
            );
        passer.Object.Layer = Layers.IndexOf(LayerNames.Friend);
        SceneObject
            .Create("Load", passer.Transform)
            .Add<MeshRenderer>(model => model.Mesh = Assets.Load<Mesh>("models/cars/Marker.glb#Marker"));
        return passer;
    }

    [Fact]
    public void LookingForTheLensAmongWhatTheHeroHoldsAllocatesNothing()
    {
        TakeInHand(Rifle);
        Play(0.5f);
        var (lens, held) = (Rig.cameraR.Transform.Position, Hero.playerWeapons.Object);
        ClearView.IsInHeld(lens, ClearView.BodyBerth, held);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ClearView.IsInHeld(lens, ClearView.BodyBerth, held);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void LeavingOutAndBringingBackSomebodyAtTheLensAllocatesNothing()
    {
        Play(0.5f);
        var lens = Rig.cameraR.Transform.Position;
        Passer().Transform.Position = lens with { Y = 0 };
        Play(0.1f);
        var (bystanders, away) = (new ClearView.Bystanders(), lens + (Vector3.Up * 50));
        bystanders.Update(lens, 0.1f, Hero.Transform.Root);
        bystanders.Update(away, 0.1f, Hero.Transform.Root);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bystanders.Update(lens, 0.1f, Hero.Transform.Root);
        bystanders.Update(away, 0.1f, Hero.Transform.Root);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheWheelMovesTheBoomOnlyWhenItDoesNotSelectWeapons()
    {
        GameStatus.scrollSelectsWeapons = false;
        Host.Devices.TurnWheel(50);
        Play(2);
        Assert.Equal(Rig.scrollMinLimit, Rig.currentDistance, 0.01f);
    }

    [Theory]
    [InlineData(Fists)]
    [InlineData(Rifle)]
    public void AnImmediateChangeOfWeaponTakesTheScopeDown(int next)
    {
        TakeInHand(ScopedRifle);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Tap(Keys.MouseMiddle);
        PlayUntil(() => Hero.CurrentGun!.inScope);

        TakeInHand(next);
        if (TPSCamera.ironSight)
            Play(1);

        Assert.False(Hero.playerGUI.scopeGUI!.Enabled);
        Assert.InRange(Rig.cameraR.FieldOfView, 40, 60);
        Assert.All(Hero.playerWeapons.GetAllBelow<MeshRenderer>().Take(1), model => Assert.True(model.Enabled));
    }

    [Fact]
    public void AnIntroLowersTheWeaponAndTheSightsComeBackWithTheAim()
    {
        TakeInHand(ScopedRifle);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Tap(Keys.MouseMiddle);
        PlayUntil(() => TPSCamera.ironSight);

        var director = LevelStatus.instance;
        (director.intro.introCamera, director.intro.introTime) = (SceneObject.Create("Flight").Transform, 2);
        director.Run(director.PlayIntroCamera());
        Play(0.2f);

        Assert.False(Body.aim || TPSCamera.ironSight);
        Assert.True(Body.inSight);
    }

    [Fact]
    public void TheAnimatedFirstPersonViewSwaysWithTheHeadAndSettlesAgain()
    {
        GameStatus.useFPVAnim = true;
        Rig.SwitchView(thirdPerson: false);
        Host.Devices.SetKey("w", true);
        PlayUntil(() => Sway() > 0.02f);
        Assert.InRange(Sway(), 0, 5);

        Host.Devices.SetKey("w", false);
        Play(4);
        Assert.InRange(Sway(), 0, 0.02f);

        static float Sway() =>
            float.RadiansToDegrees(Vector3.Distance(Rig.Transform.Forward, TPSCamera.rotation * Vector3.Forward));
    }

    [Theory]
    [InlineData(0.75f, 60)]
    [InlineData(1.2f, 40)]
    public void AShotHitsTheDogAtTheFeetThatTheCrosshairIsOn(float distance, float pitch)
    {
        TakeInHand(Rifle);
        var dog = Assets
            .Load<Template>("templates/creatures/dog.yaml")
            .Instantiate(new Vector3(0, 0, distance), Quaternion.Identity);
        dog.Get<AnimalAI>()!.Enabled = false;
        Host.Devices.SetKey(Keys.MouseRight, true);
        (Body.inputX, Body.inputY) = (-30, pitch);
        Play(1);
        Host.Devices.SetKey(Keys.MouseLeft, true);
        PlayUntil(() => dog.Get<CharacterDamage>()!.hitPoints < 40, within: 0.1f);
    }

    [Fact]
    public void TheAimRayIgnoresWhatIsBehindThePlayerAndRefusesAWallInTheFace()
    {
        Block(new Vector3(0, 2, 30.5f), new Vector3(40, 40, 1));
        Rig.lineOfSightMask = LayerMask.None;
        Body.inputY = 0;
        Play(1);
        Assert.Equal(30, CameraAimTargets.aimTargetPos.Z, 0.01f);
        Assert.True(CameraAimTargets.aimed);

        Block(new Vector3(0, 2, -1), new Vector3(4, 4, 0.1f));
        Host.Step(2);
        Assert.Equal(CameraAimTargets.fixedTargetPos, CameraAimTargets.aimTargetPos);

        Block(new Vector3(0, 2, 0.65f), new Vector3(4, 4, 0.1f));
        Host.Step(2);
        Assert.True(CameraAimTargets.tooClose && !CameraAimTargets.aimed);
    }

    [Theory]
    [InlineData("sky", true)]
    [InlineData("crosshair", true)]
    [InlineData("crosshair", false)]
    [InlineData("main camera", false)]
    public void TheViewGoesOnWithoutASkyACrosshairOrAMainCamera(string missing, bool thirdPerson)
    {
        (GameStatus.enableEffects, GameStatus.enableMoreEffects, Quality.Level) = (true, true, 4);
        switch (missing)
        {
            case "sky":
                LevelStatus.skySystem!.Object.Destroy();
                LevelStatus.skySystem = null;
                break;
            case "crosshair":
                CrosshairAnimator.rt!.Object.Destroy();
                CrosshairAnimator.rt = null;
                break;
            default:
                Rig.cameraR.Object.Tag = "Untagged";
                break;
        }

        TakeInHand(Rifle);
        Rig.SwitchView(thirdPerson);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Assert.True(Rig.Transform.Position.IsValid);
    }

    [Theory]
    [InlineData(true, 1, false, false)]
    [InlineData(true, 2, true, false)]
    [InlineData(true, 4, true, true)]
    [InlineData(false, 5, false, false)]
    public void EffectsFollowTheOptionAndTheQuality(bool option, int quality, bool general, bool costly)
    {
        (GameStatus.enableEffects, GameStatus.enableMoreEffects, Quality.Level) = (option, true, quality);
        Host.Step(2);

        var eye = Rig.cameraR;
        Assert.Equal((general, general), (eye.Get<Bloom>()!.Enabled, eye.Get<DepthOfField>()!.Enabled));
        Assert.Equal((costly, costly), (eye.Get<Tonemapping>()!.Enabled, eye.Get<SunShafts>()!.Enabled));
    }
}
