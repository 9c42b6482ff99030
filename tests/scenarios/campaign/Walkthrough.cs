namespace Kestrun.Scenarios;

/// <summary>How one level of the campaign is played.</summary>
/// <param name="Quests">One step for each quest, which ends when that quest is done. It may begin after a restart.</param>
/// <param name="Exit">From the last quest's end to the level's.</param>
public sealed record Walkthrough(string Level, Action[] Quests, Action Exit);
