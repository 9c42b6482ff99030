namespace Kestrun;

public sealed partial class LevelStatus : IChecked
{
    IEnumerable<string> IChecked.FindFaults()
    {
        // A level without a goal is unlocked from the start, and an unlocked level no longer looks at its gate.
        if (gate.gateType != GateType.GateOff && !HasGoals)
            yield return "a gate never opens by itself in a level without a goal";

        string[] phrases =
        [
            levelNameToShow,
            gate.gateText,
            unlockedGateText,
            levelCompleteText,
            negativeScore.scoreInfoText,
            negativeScore.gameOverText,
        ];
        foreach (var fault in Phrases.FindMissing(phrases))
            yield return fault;
    }
}
