/*
 * Chooses, times and plays what a friend says. MaySpeak waits and then drops its line if another
 * is playing, PrioritySpeak cuts in, and IndexedSpeak says one given entry, for answers and squad
 * numbers. These paths end in Say, which plays both channels of one take. Timers space out
 * repeated calls, and playerDetection keeps the greeting from being repeated.
 */
namespace Kestrun;

// Every line has two channels: aloud from the friend, and over the player's radio.
public sealed partial class FriendlyAI
{
    public List<AudioClip> playerDetectionSound = [];
    public List<AudioClip> playerDetectionTransmit = [];

    /// <summary>Answers to the player's conversation lines, by index.</summary>
    public List<AudioClip> conversationSound = [];
    public List<AudioClip> conversationTransmit = [];

    public List<AudioClip> enemyDetectionSound = [];
    public List<AudioClip> enemyDetectionTransmit = [];
    /// <summary>
    /// Also spaces out the reports to its side, since AnnounceEnemy speaks and reports on the same
    /// turn.
    /// </summary>
    public float enemyDetectionInterval = 10;

    public List<AudioClip> panicTransmit = [];

    public List<AudioClip> beforeShootTransmit = [];

    public List<AudioClip> playerSearchSound = [];
    public List<AudioClip> playerSearchTransmit = [];
    public float playerSearchInterval = 30;

    public List<AudioClip> enemySearchSound = [];
    public List<AudioClip> enemySearchTransmit = [];
    public float enemySearchInterval = 30;

    public List<AudioClip> enemyDeadSound = [];
    public List<AudioClip> enemyDeadTransmit = [];
    public float enemyDeadInterval = 10;

    /// <summary>Entry n is how the n-th member of the squad calls itself; entry 0 is not used.</summary>
    public List<AudioClip> numberedSound = [];
    public List<AudioClip> numberedTransmit = [];

    public List<AudioClip> confirmOrderSound = [];
    public List<AudioClip> confirmOrderTransmit = [];

    public List<AudioClip> confirmMoveSound = [];
    public List<AudioClip> confirmMoveTransmit = [];

    public List<AudioClip> readySound = [];
    public List<AudioClip> readyTransmit = [];

    /// <summary>
    /// Each kind of call has its own timer, handed to TakeTurn by reference, so a search call does
    /// not hold up an announcement.
    /// </summary>
    private float enemyDetectionTimer = Never;
    private float playerSearchTimer = Never;
    private float enemySearchTimer = Never;
    private float enemyDeadTimer = Never;

    /// <summary>
    /// Built anew on each read, so a list that is replaced counts from the next line on.
    /// </summary>
    private RadioLines PlayerDetectionLines => new(playerDetectionSound, playerDetectionTransmit);

    private RadioLines EnemyDetectionLines => new(enemyDetectionSound, enemyDetectionTransmit);

    private RadioLines BeforeShootLines => new(beforeShootSound, beforeShootTransmit);

    private RadioLines PlayerSearchLines => new(playerSearchSound, playerSearchTransmit);

    private RadioLines EnemySearchLines => new(enemySearchSound, enemySearchTransmit);

    private RadioLines EnemyDeadLines => new(enemyDeadSound, enemyDeadTransmit);

    private RadioLines ConfirmOrderLines => new(confirmOrderSound, confirmOrderTransmit);

    private RadioLines ConfirmMoveLines => new(confirmMoveSound, confirmMoveTransmit);

    private RadioLines ReadyLines => new(readySound, readyTransmit);

    /// <summary>
    /// With no greeting lines nothing is owed, so GreetInFight returns false and the enemy is
    /// announced as usual.
    /// </summary>
    private bool OwesGreeting => PlayerDetectionLines.Any && !playerDetection;

    /// <summary>Answers the player's conversation line, which lasts for the delay.</summary>
    public void Conversation(int index, float delay)
    {
        // The answer starts LineDelay after the player's line ends: a line of 4 seconds gives a
        // wait of 4 + LineDelay. Sight of an enemy is tested now, not again after the wait.
        if (!Body.IsUnderWater && !SeesTarget())
            Run(IndexedSpeak(new RadioLines(conversationSound, conversationTransmit)[index], delay + LineDelay));
    }

    protected override void CryInPanic() => MaySpeak(new RadioLines(panicSound, panicTransmit), LineDelay);

    private void AnnounceEnemy()
    {
        if (!TakeTurn(EnemyDetectionLines.Any, ref enemyDetectionTimer, enemyDetectionInterval))
            return;
        MaySpeak(EnemyDetectionLines, LineDelay);
        // Sent at once, while the spoken line still waits out its delay.
        SendEnemy(target);
    }

    private void GreetOnMeeting()
    {
        if (!OwesGreeting || onlyInFight)
            return;
        // During a fight the greeting goes unsaid but is still marked as given, so it does not
        // come late once the fight is over.
        if (!LevelStatus.fight)
            MaySpeak(PlayerDetectionLines, SlowLineDelay);
        playerDetection = true;
    }

    private bool GreetInFight()
    {
        // Until the player is seen within minDistanceToPlayer, 3 metres by default, the greeting
        // stays owed.
        if (!OwesGreeting || !onlyInFight || !SeesPlayer(minDistanceToPlayer))
            return false;
        PrioritySpeak(PlayerDetectionLines, SlowLineDelay);
        playerDetection = true;
        return true;
    }

    private void CallOutWhileSearching(bool seeksEnemy)
    {
        if (seeksEnemy)
        {
            // The result is ignored, so a greeting does not stop the search call from taking its
            // own turn in the same frame.
            GreetInFight();
            if (TakeTurn(EnemySearchLines.Any, ref enemySearchTimer, enemySearchInterval))
                MaySpeak(EnemySearchLines, SlowLineDelay);
        }
        else if (TakeTurn(PlayerSearchLines.Any, ref playerSearchTimer, playerSearchInterval))
            MaySpeak(PlayerSearchLines, SlowLineDelay);
    }

    private void MaySpeak(RadioLines lines, float delay)
    {
        // Keeps Pick from running on an empty set. The take is chosen now, before the delay.
        if (lines.Any)
            Run(SpeakWhenFree(lines.Pick(), delay));
    }

    /// <summary>
    /// Unlike MaySpeak it does not test for an empty set, so callers must look at Any first, as
    /// BeginAiming and GreetInFight do.
    /// </summary>
    private void PrioritySpeak(RadioLines lines, float delay) => Run(CutIn(Say(lines.Pick()), delay));

    private Routine SpeakWhenFree(RadioLines.Take take, float delay)
    {
        yield return Wait.Seconds(delay);
        // Tested after the wait, since another line may have begun meanwhile. A line that finds no
        // room is dropped, not queued.
        if (!playing && CanSpeak)
            yield return Run(Say(take));
    }

    /// <summary>Unlike other polite lines, this one is also said while flinching.</summary>
    private Routine IndexedSpeak(RadioLines.Take take, float delay)
    {
        // A silent take ends here, before the wait.
        if (take.IsSilent)
            yield break;

        yield return Wait.Seconds(delay);
        if (!playing && !Body.IsUnderWater && !Body.IsDead)
            yield return Run(Say(take));
    }

    private Routine Say(RadioLines.Take take)
    {
        // The radio half sounds from the player's own audio source, however far off the friend is.
        // Without a player or a source, the spoken half still runs.
        CurrentPlayer?.Transform.Root.Get<AudioSource>()?.PlayOneShot(take.Transmitted, vol);
        yield return Run(Say(take.Spoken, silence: take.Length));
    }
}
