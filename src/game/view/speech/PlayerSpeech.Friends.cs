/*
 * Runs the player's lines towards the friend held in friend. AttendToFriend measures the distance,
 * lets Converse start a talk, and then either calls SeeFriend or counts the search for one out of
 * sight. friendDetected links the steps: SeeFriend sets it, and it falls when the search runs out
 * of patience or NoticeFriendGone finds the friend no longer present.
 */
namespace Kestrun;

// The nearest friend: greeting, talking, calling after, mourning.
public sealed partial class PlayerSpeech
{
    /// <summary>The closest friend in sight. It is kept until another is seen.</summary>
    [Transient]
    public Transform? friend;

    /// <summary>
    /// The friend to whom friendHealth belongs, which SeeFriend looks up again only when somebody
    /// else is seen.
    /// </summary>
    [Transient]
    public Transform? oldFriend;

    /// <summary>Those who have been greeted.</summary>
    [Transient]
    public List<Transform> detectedFriends = [];

    [Transient]
    public bool canSeeFriend;

    [Transient]
    public float friendDistance;

    private CharacterDamage? friendHealth;
    private bool friendDetected;
    private Search friendSearch;
    private float friendDetectionTimer = -1;
    private float conversationTimer;
    private bool hasConversed;

    /// <summary>
    /// Greetings also wait out the level's first friendDetectionInterval seconds. With onlyInFight
    /// they need a fight and a quest that is not done; without it they need the absence of a fight.
    /// </summary>
    private bool IsTimeForGreetings =>
        !GameStatus.fade
        && !LevelStatus.introIsPlaying
        && !LevelStatus.vehicle
        && Clock.LevelTime >= friendDetectionInterval
        && (onlyInFight ? LevelStatus.fight && !IsQuestDone : !LevelStatus.fight);

    private static bool IsQuestDone => GameStatus.instance.CurrentQuest is { questState: QuestState.Done };

    private void NoticeFriendGone()
    {
        if (!friendDetected || IsPresent(friend))
            return;

        // Both values date from when the friend was last attended to, as a friend that is gone can
        // no longer be measured.
        if (friendHealth is { hitPoints: <= 0 } && friendDistance < seekRange)
            SayIfDue(friendDeadSound, Breath, ref friendlyShootTimer, friendlyShootInterval);
        friendDetected = false;
    }

    private void AttendToFriend()
    {
        if (!IsPresent(friend))
            return;

        friendDistance = Vector3.Distance(Eye, friend!.Position);
        Converse(friend);
        // A friend in sight on another layer than the player's takes neither branch, so
        // friendDetected stays as it was.
        if (canSeeFriend && friend.Object.Layer == player.playerObject.Layer)
            SeeFriend(friend);
        else if (friendDetected && !canSeeFriend)
            friendDetected = KeepSearching(
                ref friendSearch,
                friendSearchSound,
                friendSearchInterval,
                friendSearchingTime
            );
    }

    private void Converse(Transform partner)
    {
        // Moving apart or seeing an enemy resets the talk, so each meeting allows one, after
        // conversationInterval seconds together.
        if (conversationSound.Count == 0 || friendDistance >= conversationDistance || canSeeEnemy)
        {
            (conversationTimer, hasConversed) = (0, false);
            return;
        }

        conversationTimer += Clock.FrameTime;
        if (hasConversed || conversationTimer <= conversationInterval)
            return;
        // A partner without lines leaves hasConversed unset, so the check is made again in the
        // next frame.
        if (partner.Root.Get<FriendlyAI>() is not { conversationSound.Count: > 0 } brain)
            return;

        var topic = Rng.Range(0, conversationSound.Count);
        Run(IndexedSpeak(conversationSound[topic], 0));
        brain.Conversation(topic, conversationSound[topic].Length);
        hasConversed = true;
    }

    private void SeeFriend(Transform seen)
    {
        if (friendDetectionSound.Count > 0 && Clock.Time > friendDetectionTimer)
        {
            // Set before anyone is greeted, so the next check waits just as long when there was
            // nobody new.
            friendDetectionTimer = Clock.Time + friendDetectionInterval;

            // A companion that the player throws and picks up again is nobody to greet.
            if (!seen.Root.Has<AIToBullet>() && !detectedFriends.Contains(seen))
                Greet();
        }

        if (seen != oldFriend)
            (oldFriend, friendHealth) = (seen, seen.Root.Get<CharacterDamage>());
        (friendSearch, friendDetected) = (default, true);
    }

    /// <summary>One greeting serves everybody around.</summary>
    private void Greet()
    {
        // Leaving before the list is filled keeps these friends ungreeted, so that they can still
        // be greeted once a fight begins.
        if (onlyInFight && !LevelStatus.fight)
            return;

        // Friends within friendLostDistance are listed before the time is checked, so they count
        // as greeted even if the line is not spoken.
        foreach (var collider in Physics.CollidersInSphere(Eye, friendLostDistance, into: nearby))
        {
            if (collider.Object.Tag == Tags.Friend && !detectedFriends.Contains(collider.Transform))
                detectedFriends.Add(collider.Transform);
        }
        if (IsTimeForGreetings)
            Say(friendDetectionSound, ShortBeat);
    }
}
