/*
 * Runs small scripted scenarios on a scene with one box and checks the outcome that comes back.
 * Run wraps a delegate in a new Script, whose Play calls it, so a test can pass a method of Script
 * or a plain lambda. A null Failure means that the script's own expectations held; other tests
 * read the failure text or compare state hashes.
 */
using Kestrun.Scenarios;

namespace Kestrun.Game.Tests;

public sealed class ScenarioKitTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    public ScenarioKitTests() =>
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("scenes").FullName, "Yard.yaml"),
            "objects: [name: Box]"
        );

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void InputArrivesAndOnlyPreferencesSurviveARestart() =>
        Assert.Null(Run(script => script.JumpAndRestart()).Failure);

    [Fact]
    public void EachKindOfFailureSaysWhatWentWrong()
    {
        // The pattern is anchored, so the message has to open with the file name and a line
        // number, followed by the source text of the condition.
        Assert.Matches(
            @"^ScenarioKitTests.cs:\d+: expected Input.IsHeld\(""Jump""\) within 1 s",
            Run(s => s.WaitInVain()).Failure
        );
        Assert.Contains("logged an error: Oops", Run(_ => Log.Error("Oops")).Failure);
        Assert.Contains("did you mean 'Jump'?", Run(script => script.Mistype()).Failure);
    }

    [Fact]
    public void TheHashFollowsPosesPreferencesAndTheSeed()
    {
        // The position comes from Rng, so the shove ends elsewhere under another seed and in the
        // same place when the seed is repeated.
        static void Shove(Script _) => Find.Named("Box")!.Transform.Position = Rng.InSphere();

        string?[] hashes =
        [
            Run(_ => { }).StateHash,
            Run(_ => Preferences.SetInt("money", 5)).StateHash,
            Run(Shove).StateHash,
            Run(Shove, seed: 1).StateHash,
        ];
        Assert.Distinct(hashes);
        Assert.Equal(hashes[2], Run(Shove).StateHash);
    }

    [Fact]
    public void ScenarioNamesAreUnique() => Assert.Distinct(Playbill.Matching("*").Select(scenario => scenario.Name));

    private Outcome Run(Action<Script> play, int seed = 0) =>
        new Script(folder.FullName, play).Run(new() { Seed = seed });

    private sealed class Script(string folder, Action<Script> play) : Scenario
    {
        public override string Name => "script";

        protected override string FirstScene => "Yard";

        protected override ContentFiles Content => new([folder, .. base.Content.Roots]);

        public void JumpAndRestart()
        {
            Press("Jump");
            Throughout(0.5f, () => Input.IsHeld("Jump"));
            Tap("e");
            // Holds because the key e is bound to Action and Tap returns with the release just
            // seen.
            Expect(Input.WasReleased("Action"));
            Preferences.SetInt("money", 5);
            Find.Named("Box")!.Destroy();
            WaitFrames();

            QuitAndRestart();
            ExpectEqual(Preferences.GetInt("money"), 5);
            // The box destroyed above is back because the scene starts afresh, and the key held
            // since the first line no longer counts.
            Expect(Find.Named("Box").Exists() && !Input.IsHeld("Jump"));
        }

        public void WaitInVain() => Until(() => Input.IsHeld("Jump"), within: 1);

        public void Mistype() => Tap("Jupm");

        protected override void Play() => play(this);
    }
}
