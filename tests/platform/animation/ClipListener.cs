/*
 * Records clip events in Notes in the order of their calls, and passes Goal to the animator at
 * each IK pass.
 */
namespace Kestrun.Platform.Tests;

/// <summary>Receives whatever clips and animators send or drive.</summary>
public sealed class ClipListener : Component
{
    /// <summary>
    /// A clip track drives this field by its name.
    /// </summary>
    public float level;

    public List<string> Notes { get; } = [];

    public HandGoal Goal { get; set; }

    public void Note(string text) => Notes.Add(text);

    public void Count(int number) => Notes.Add($"#{number}");

    protected internal override void OnIkPass(Animator animator) => animator.LeftHandGoal = Goal;
}
