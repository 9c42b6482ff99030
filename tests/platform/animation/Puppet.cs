/*
 * Gives the animation tests a body with two bones and an arm, and the means to pose and check it.
 * The constructor writes the clips and then builds the hierarchy that their tracks name: Root
 * under the body, Leg and Spine side by side under Root, and the arm below Spine. Tests then load
 * a clip or a graph, call Run and compare heights.
 */
namespace Kestrun.Platform.Tests;

/// <summary>A small skeleton in a world of its own, with a few clips whose poses are easy to tell apart.</summary>
public sealed class Puppet : IDisposable
{
    public Puppet(params (string Path, string Text)[] files)
    {
        Content = new TemporaryContent([
            ("clips/Low.yaml", Still(1)),
            ("clips/High.yaml", Still(3)),
            ("clips/Higher.yaml", Still(7)),
            ("clips/Rise.yaml", "{ curve: linear, tracks: { Spine: { position: { 0: [0, 0, 0], 1: [0, 1, 0] } } } }"),
            ("clips/Walk.yaml", Walk),
            .. files,
        ]);
        Body = SceneObject.Create("Puppet");
        Listener = Body.Add<ClipListener>();
        var root = SceneObject.Create("Root", Body.Transform).Transform;
        Leg = SceneObject.Create("Leg", root).Transform;
        Spine = SceneObject.Create("Spine", root).Transform;
        var elbow = SceneObject.Create("Elbow", SceneObject.Create("Shoulder", Spine).Transform).Transform;
        Hand = SceneObject.Create("LeftHand", elbow).Transform;
        // Elbow and hand each lie 0.3 from their parent, so the straight arm reaches 0.6 from the
        // shoulder.
        elbow.LocalPosition = Hand.LocalPosition = new Vector3(-0.3f, 0, 0);
    }

    public TemporaryContent Content { get; }
    public SceneObject Body { get; }
    public ClipListener Listener { get; }
    public Transform Leg { get; }
    public Transform Spine { get; }
    public Transform Hand { get; }

    /// <summary>1.2 m in each cycle of 0.8 s, with events at its start, in its middle and at its end.</summary>
    private static string Walk =>
        """
            wrap: loop
            curve: linear
            tracks: { Root: { position: { 0: [0, 0, 0], 0.2: [0, 0, 0.6], 0.8: [0, 0, 1.2] } } }
            events:
              - { time: 0, call: Note, argument: start }
              - { time: 0.4, call: Note, argument: middle }
              - { time: 0.8, call: Note, argument: end }
            """;

    public static AnimationClip Clip(string name) => Assets.Load<AnimationClip>($"clips/{name}.yaml");

    /// <summary>
    /// The graph is loaded from its file inside the call, so a faulty one throws its
    /// ContentException from here.
    /// </summary>
    public Animator Animate(string graph)
    {
        Content.Write("animators/test.yaml", graph);
        return Body.Add<Animator>(animator => animator.Graph = Assets.Load<AnimatorGraph>("animators/test.yaml"));
    }

    public void Run(float seconds, int framesPerSecond = 100)
    {
        // Rounding keeps the step count exact: a product such as 110.00001 would otherwise add a
        // step. The check after the loop turns errors that the host only logs into test failures.
        for (var frame = 0; frame < MathF.Round(seconds * framesPerSecond); frame++)
            World.Current.Step(1f / framesPerSecond);
        Assert.Empty(Content.Host.Errors);
    }

    /// <summary>
    /// Heights are local, so a moving body does not disturb them. The tolerance is tight enough to
    /// notice a single frame: in a 0.2 s fade from 1 to 3, one of 0.01 s shifts the height by about
    /// 0.1.
    /// </summary>
    public void AssertHeights(float leg, float spine)
    {
        Assert.Equal(leg, Leg.LocalPosition.Y, 0.03f);
        Assert.Equal(spine, Spine.LocalPosition.Y, 0.03f);
    }

    public void Dispose() => Content.Dispose();

    /// <summary>
    /// The length must be given, as the only key is at 0 and says nothing of how long the pose
    /// lasts.
    /// </summary>
    private static string Still(float height) =>
        $$"""
            wrap: loop
            length: 1
            tracks:
              Leg: { position: { 0: [0, {{height}}, 0] } }
              Spine: { position: { 0: [0, {{height}}, 0] } }
            """;
}
