namespace Kestrun;

/// <summary>A person's stride and feet.</summary>
public sealed class AINoLocomotion : BodyFeet;
