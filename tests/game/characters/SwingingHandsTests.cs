namespace Kestrun.Game.Tests;

/// <summary>
/// Somebody who walks up to a walker, or whom he backs into, meets his body and not his hands: a follower who steps back
/// from the hero faces him, and a hero who runs on stands against the follower's capsule, straight before him.
/// </summary>
public sealed class SwingingHandsTests : PeopleFixture
{
    /// <summary>Metres of the hand that the bodies' checks sweep about its bone, and how far the fingers reach past it.</summary>
    private const float HandThickness = 0.045f;
    private const float Fingers = 0.09f;

    /// <summary>
    /// A walk whose hands swung 22 degrees, the elbow bending to 30 at the front, put the fingers 0.36 m out in front of
    /// him, into the hero standing against him.
    /// </summary>
    [Theory]
    [InlineData("Walk")]
    [InlineData("WalkBack")]
    public void AWalkersHandsStayOutOfSomebodyStandingAgainstHim(string clip)
    {
        var walker = Place<FriendlyAI>("hostage").Object;
        Run(0.2f);
        var against = walker.Get<CapsuleController>()!.Radius + Hero.Object.Get<CapsuleController>()!.Radius;
        var room = Hero.Object.Get<CapsuleController>()!.Radius + HandThickness;
        var motion = Assets.Load<AnimationClip>($"models/people/Clips.glb#{clip}");
        var nearest = (Gap: float.MaxValue, Time: 0f);
        for (var time = 0f; time <= motion.Length; time += 0.02f)
        {
            motion.Sample(walker, time);
            foreach (var side in new[] { "Left", "Right" })
            {
                var hand = walker.Transform.FindBelow($"{side}Hand")!;
                foreach (var point in new[] { hand.Position, hand.Position + hand.Forward * Fingers })
                foreach (var ahead in new[] { against, -against })
                {
                    var local = walker.Transform.ToLocalPoint(point);
                    var gap = new Vector2(local.X, local.Z - ahead).Length() - room;
                    if (gap < nearest.Gap)
                        nearest = (gap, time);
                }
            }
        }
        Assert.True(nearest.Gap > 0, $"a hand {-nearest.Gap:0.000} m inside him {nearest.Time:0.00} s into {clip}");
    }
}
