/*
 * Goes through a portal by car and back through another on foot, checking after each passage where
 * the hero comes out. The friend is recruited before the drive, and must turn up near him at the
 * far end.
 */
namespace Kestrun.Scenarios;

/// <summary>The hero drives into a portal and arrives on foot, at dusk, with a friend following; another leads back.</summary>
public sealed class PortalScenario : TrialScenario
{
    /// <summary>
    /// The arrival point: he must come within 2 m of it and his friend within 8 m, and being over
    /// 50 m from it counts as having gone back.
    /// </summary>
    private static readonly Vector3 Jetty = new(-170, 2, 2);

    public override string Name => "quests/portal";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Wages");
        RecruitByKey("Fisherman");
        var friend = Hero.recruitFriend!.recruitedFriends[0];

        GetIntoCar("Saloon");
        DriveTo(40, 0, speed: 15, near: 2);
        Screenshot("ahead");
        // The drive ends when he is no longer in a vehicle, which the portal brings about on the
        // way to the point given.
        DriveTo(60, 0, speed: 15, until: () => !LevelStatus.vehicle);
        Until(() => Vector3.Distance(HeroPosition, Jetty) < 2);
        UntilInControl();

        Expect(Scenes.IsLoaded("TrialJetty") && !LevelStatus.vehicle);
        Expect(!Hero.tpsAnim.crouch);
        Expect(Camera.Main is not null);
        ExpectNear(Sky.time, 0.72f, 0.01f);
        Until(
            () => friend.Object.IsActiveInHierarchy && Vector3.Distance(friend.Transform.Position, Jetty) < 8,
            within: 20
        );
        Screenshot("arrived");
        GoBackToWhereThePreviewShows();
    }

    private void GoBackToWhereThePreviewShows()
    {
        var portal = Named("PortalBack").Get<Portal>()!;
        Until(() => portal.portalCamera!.Object.IsActiveInHierarchy);
        Expect(portal.Get<Light>()!.Enabled);
        // Noted before he walks through, because he must come out within 1 m of where the preview
        // camera stands, height aside.
        var shown = portal.portalCamera!.Position;
        Hold("w", seconds: 0.8f);
        Screenshot("preview");

        Press("w");
        Until(() => Vector3.Distance(HeroPosition, Jetty) > 50);
        Release("w");
        UntilInControl();
        ExpectNear((HeroPosition - shown).Flat.Length(), 0, 1);
    }
}
