/*
 * Takes the hero through two bombs in turn: he defuses one that is ticking, then plants another
 * and walks off before it destroys the drum. His health must still be 100 after each, so neither
 * may hurt him.
 */
namespace Kestrun.Scenarios;

/// <summary>Defusing one bomb, and planting another beside a fuel drum.</summary>
public sealed class BombsScenario : CombatScenario
{
    public override string Name => "combat/bombs";

    protected override void Play()
    {
        UntilInControl();
        // Kept from before the defusing, to check that his gaze is given back afterwards.
        var lookTarget = Hero.playerSpeech.originalHeadLookTarget;
        WalkTo("BombSwitch");
        var ticking = Named("TimeBomb");
        WalkTo(ticking.Transform.Position, near: 3);
        Expect(Hero.playerGUI.infoTextGUI!.Get<HudText>()!.Text.StartsWith("Time to detonate: "));
        Tap(Buttons.Action);
        Until(() => Hero.tpsAnim.deactivate, within: 4);
        WaitSeconds(1);
        Screenshot("defusing");
        Until(() => !ticking.Exists(), within: 4);
        ExpectEqual(Hero.playerGUI.infoTextGUI!.Get<HudText>()!.Text, "Bomb deactivated");
        ExpectEqual(HeroHealth, 100);
        UntilInControl();
        Expect(Hero.headLookControl!.targetTransform == lookTarget);

        var (ghost, drum) = (Named("GhostBomb"), Named("MinedDrum"));
        Expect(!ghost.Get<MeshRenderer>()!.Enabled);
        WalkTo(ghost.Transform.Position, near: 3);
        Expect(ghost.Get<MeshRenderer>()!.Enabled);
        Screenshot("ghost");
        Tap(Buttons.Action);
        // The change of type is the sign that the bomb has been planted; only then does he walk
        // away.
        Until(() => ghost.Get<Bomb>()!.bombType == BombType.DeactivateBomb, within: 6);
        WalkTo(-31, 15);
        Face(drum.Transform.Position);
        Until(() => !drum.Exists(), within: 8);
        WaitSeconds(0.3f);
        Screenshot("blast");
        ExpectEqual(HeroHealth, 100);
    }
}
