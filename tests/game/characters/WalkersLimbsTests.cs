namespace Kestrun.Game.Tests;

/// <summary>
/// Somebody who walks up to a walker, whom he backs into or who walks beside him meets his body and not his arms or legs:
/// a follower who steps back from the hero faces him, and a hero who runs on stands against the follower's capsule,
/// straight before him; a wall or a door jamb beside him stands where such a body would.
/// </summary>
public sealed class WalkersLimbsTests : PeopleFixture
{
    /// <summary>Metres that the bodies' checks sweep about the bones, and how far the fingers reach past the hand's.</summary>
    private const float HandThickness = 0.045f;
    private const float LegThickness = 0.06f;
    private const float Fingers = 0.09f;

    /// <summary>
    /// A walk whose hands swung 22 degrees, the elbow bending to 30 at the front, put the fingers 0.36 m out in front of
    /// him, into the hero standing against him. Walking backwards with the arms hung 8 degrees out from his sides, the
    /// hands went 0.31 m out beside him; with long, low steps, the leading knee and shin went into the one before him.
    /// </summary>
    [Theory]
    [InlineData("Walk")]
    [InlineData("WalkBack")]
    public void AWalkersLimbsStayOutOfSomebodyStandingAgainstHim(string clip)
    {
        var walker = Place<FriendlyAI>("hostage").Object;
        Run(0.2f);
        var hero = Hero.Object.Get<CapsuleController>()!.Radius;
        var against = walker.Get<CapsuleController>()!.Radius + hero;
        Vector2[] others = [new(0, against), new(0, -against), new(against, 0), new(-against, 0)];
        var motion = Assets.Load<AnimationClip>($"models/people/Clips.glb#{clip}");
        var deepest = (Depth: 0f, Part: "", Time: 0f);
        for (var time = 0f; time <= motion.Length; time += 0.02f)
        {
            motion.Sample(walker, time);
            foreach (var (part, from, to, thickness) in Limbs(walker))
                for (var along = 0f; along <= 1; along += 0.25f)
                {
                    var local = walker.Transform.ToLocalPoint(Vector3.Mix(from, to, along));
                    foreach (var other in others)
                    {
                        var depth = hero + thickness - (new Vector2(local.X, local.Z) - other).Length();
                        if (depth > deepest.Depth)
                            deepest = (depth, part, time);
                    }
                }
        }
        Assert.True(
            deepest.Depth == 0,
            $"his {deepest.Part} {deepest.Depth:0.000} m inside somebody {deepest.Time:0.00} s into {clip}"
        );
    }

    private static IEnumerable<(string Part, Vector3 From, Vector3 To, float Thickness)> Limbs(SceneObject person)
    {
        Vector3 At(string bone) => person.Transform.FindBelow(bone)!.Position;
        foreach (var side in new[] { "Left", "Right" })
        {
            var hand = person.Transform.FindBelow($"{side}Hand")!;
            yield return ($"{side} hand", hand.Position, hand.Position + hand.Forward * Fingers, HandThickness);
            yield return ($"{side} thigh", At($"{side}Thigh"), At($"{side}Shin"), LegThickness);
            yield return (
                $"{side} shin",
                At($"{side}Shin"),
                Vector3.Mix(At($"{side}Shin"), At($"{side}Foot"), 0.6f),
                LegThickness
            );
        }
    }
}
