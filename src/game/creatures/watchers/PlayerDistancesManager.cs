/*
 * Watches the game's quest index every frame and swaps three distances on the FriendlyAI beside
 * it. A change of index applies this component's values, and the quest's completion puts back
 * those noted at start.
 */
namespace Kestrun;

/// <summary>Gives a friend other following distances while a quest runs.</summary>
public sealed class PlayerDistancesManager : Component
{
    public float minDistanceToPlayer = 2;
    public float maxDistanceToPlayer = 10;
    public float playerLostDistance = 60;

    private FriendlyAI friendlyAI = null!;
    private int currQuest = GameStatus.NoQuest;
    /// <summary>
    /// True at first, so nothing is put back before a change of quest has been seen.
    /// </summary>
    private bool questDone = true;
    private (float Min, float Max, float Lost) ownDistances;

    protected override void OnStart()
    {
        if (Get<FriendlyAI>() is not { } brain)
        {
            // Keeps OnFrame from running without a brain to write to.
            Enabled = false;
            return;
        }

        friendlyAI = brain;
        ownDistances = (brain.minDistanceToPlayer, brain.maxDistanceToPlayer, brain.playerLostDistance);
    }

    protected override void OnFrame()
    {
        if (GameStatus.currQuestIndex != currQuest)
        {
            currQuest = GameStatus.currQuestIndex;
            questDone = false;
            ChangeDistances(true);
        }
        else if (!questDone && GameStatus.instance.CurrentQuest is { questState: QuestState.Done })
        {
            // Makes the return happen once per quest, not on each frame that it stays done.
            questDone = true;
            ChangeDistances(false);
        }
    }

    /// <summary>
    /// Needs the brain and the noted distances, so it must not be called before OnStart has found
    /// them.
    /// </summary>
    public void ChangeDistances(bool active) =>
        (friendlyAI.minDistanceToPlayer, friendlyAI.maxDistanceToPlayer, friendlyAI.playerLostDistance) = active
            ? (minDistanceToPlayer, maxDistanceToPlayer, playerLostDistance)
            : ownDistances;
}
