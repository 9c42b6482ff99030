namespace Kestrun.Scenarios;

/// <summary>
/// A player who stands at the sea caves' cavern mouth and lets the crawlers there kill him, looking about with the mouse
/// all the while as a person does, and on as he lies dead. The view that follows his body must never sit among the legs of
/// a crawler that it still draws, nor inside the limbs of his own body, from the fall until he begins again at the arch;
/// and however far he looks up, it looks down on his body from above and keeps it in the picture.
/// </summary>
public sealed class CavesDeathViewScenario : CampaignScenario
{
    /// <summary>Pixels a frame by which the hand moves the mouse sideways, and at most up and down, as it looks about.</summary>
    private const float Sideways = 2;

    private const float UpAndDown = 4;

    private const float Lifting = 5;

    /// <summary>The frame of lying there at which he has looked furthest up.</summary>
    private const int LookingUp = 180;

    /// <summary>Seconds that the crawlers may take to come and kill a hero who stands still.</summary>
    private const float Falling = 60;

    public override string Name => "campaign/caves-death-view";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);

        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(12, -72.5f));
        UntilInControl();
        Look(60);
        var (frame, seen, lost) = (0, new List<string>(), new List<string>());
        void LookAbout() =>
            NudgeMouse(new(Sideways * MathF.Sign(MathF.Sin(frame / 90f)), UpAndDown * MathF.Sin(++frame / 25f)));
        Until(
            () => Hero.isDead,
            within: Falling,
            steer: LookAbout,
            what: "the crawlers to kill a hero who stands still"
        );
        Screenshot("fallen");

        // Lying there, he looks up at what stands over him, and down again.
        var lying = 0;
        while (Hero.isDead)
        {
            NudgeMouse(new(Sideways, Lifting * MathF.Sign(MathF.Sin(++lying / 60f))));
            WaitFrames();
            if (lying == LookingUp)
                Screenshot("looking-up");
            if (Find.All<TPSCamera>().FirstOrDefault(rig => rig.ragdollCamera && rig.IsRunning) is not { } view)
                continue;
            var lens = view.cameraR.Transform.Position;
            var chest = view.thdTarget!.Position;
            var inPicture = view.cameraR.WorldToViewport(chest) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };
            if ((lens.Y < chest.Y || !inPicture) && lost.Count < 10)
            {
                lost.Add($"the lens at {lens}, the chest at {chest}");
                Screenshot($"lost-{lost.Count}");
            }
            var radius = ClearView.LensRadius(view.cameraR);
            foreach (var body in Find.All<SkinnedMeshRenderer>())
            {
                if (!body.IsRunning || body.ShadowOnly)
                    continue;
                var owner = body.Transform.Root.Object;
                if (ClearView.IsAmongLimbs(lens, radius, owner) && seen.Count < 10)
                {
                    seen.Add($"{owner.Name} at {owner.Transform.Position}, the lens at {lens}");
                    Screenshot($"among-{seen.Count}");
                }
            }
        }
        Screenshot("again");
        Expect(
            lost.Count == 0,
            $"the view to look down on the fallen hero, but it lost him: {string.Join("; ", lost)}"
        );
        Expect(
            seen.Count == 0,
            $"the view of the fallen hero to stay out of bodies, but it was among {string.Join("; ", seen)}"
        );
    }
}
