namespace Kestrun.Scenarios;

/// <summary>The game did not do what the scenario expects.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
