namespace Kestrun;

/// <summary>The looping clips of standing, walking and running. A cycle is two footsteps.</summary>
public readonly record struct Gaits(
    AnimationClip? Stand,
    AnimationClip? Walk,
    AnimationClip? Run,
    int WalkCycles,
    int RunCycles
);
