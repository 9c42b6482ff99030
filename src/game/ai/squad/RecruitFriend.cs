namespace Kestrun;

/// <summary>The player's squad: recruiting, formation and release. It is not saved.</summary>
public sealed partial class RecruitFriend : Component
{
    private const int PlacesInFormation = 6;

    /// <summary>Metres back and sideways from one rank of the wedge to the next.</summary>
    private const float RankSpacing = 1.5f;
    private const float LineDelay = 0.3f;

    /// <summary>The largest squad.</summary>
    public int recruits = 2;
    public int price = 100;

    /// <summary>How near the player must be. An armed friend whose lost distance is exactly this can be recruited.</summary>
    public float recruitDistance = 3;

    /// <summary>How near the car must be to take a friend along.</summary>
    public float vehicleDistance = 10;

    /// <summary>Given to each new member.</summary>
    public float minDistanceToPlayer = 4;
    public float maxDistanceToPlayer = 10;
    public float playerLostDistance = 60;

    public List<AudioClip> recruitSound = [];
    public List<string> dialogText = [];

    /// <summary>Whether even a free recruit needs confirming.</summary>
    public bool useDialog = true;

    /// <summary>In recruiting order, which is their place in the formation.</summary>
    [Transient]
    public List<FriendlyAI> recruitedFriends = [];

    /// <summary>The candidate.</summary>
    private FriendlyAI? friendlyAI;

    private Player Leader => field ??= Get<Player>()!;

    private bool CanAfford => price <= 0 || GameStatus.levelScore >= price;

    protected override void OnFrame()
    {
        DropFallenMembers();
        UpdateMarker();
    }

    /// <summary>Asks the player to confirm, or says that the money is short.</summary>
    public void BeforeRecruit()
    {
        if (!CanAfford)
            TellPrice();
        else if (price <= 0 && !useDialog)
            Recruit();
        else
            LevelStatus.pauseMenu.IfExists()?.Dialog("Recruit a Friend", dialogText, nameof(Recruit), Object);
    }

    public void Recruit()
    {
        HideMarker();

        // The game goes on behind the dialog, so anything may have changed since it opened.
        if (!friendlyAI.Exists() || !IsRecruitable(friendlyAI))
            return;
        if (!CanAfford)
        {
            TellPrice();
            return;
        }

        GameStatus.levelScore -= Math.Max(price, 0);
        Enlist(friendlyAI);
        if (Leader.playerSpeech.IfExists() is { } voice && recruitSound.Count > 0)
            voice.Run(voice.MaySpeak(recruitSound, LineDelay));
        Leader.InfoText("Friend recruited");
    }

    /// <summary>Lines the squad up in a wedge behind the player, right and left in turn.</summary>
    public void Formation()
    {
        for (var i = 0; i < Math.Min(recruitedFriends.Count, PlacesInFormation); i++)
        {
            var back = RankSpacing * (i / 2 + 1);
            if (recruitedFriends[i].Exists())
                recruitedFriends[i].offsetFromPlayer = new(i % 2 == 0 ? back : -back, 0, -back);
        }
    }

    public void ReleaseFriend(FriendlyAI friendToRelease, bool remove)
    {
        if (!recruitedFriends.Contains(friendToRelease))
            return;

        Discharge(friendToRelease);
        if (remove)
            recruitedFriends.Remove(friendToRelease);
    }

    public void ReleaseFriends()
    {
        recruitedFriends.ForEach(Discharge);
        recruitedFriends.Clear();
    }

    public bool AllFriendsRecruited()
    {
        DropFallenMembers();
        return recruitedFriends.Count >= recruits;
    }

    private static bool IsAbout(FriendlyAI friend) => friend.Object.IsActiveInHierarchy && !friend.Body.IsDead;

    private bool IsRecruitable(FriendlyAI friend) =>
        !LevelStatus.vehicle
        && IsAbout(friend)
        && friend.aiAnim.hasWeapon
        && friend.playerLostDistance == recruitDistance
        && !AllFriendsRecruited();

    private void TellPrice() =>
        Leader.InfoText(
            $"{Localization.Translate("Recruit price is")} {price}. {Localization.Translate("Not enough money!")}"
        );

    private void Enlist(FriendlyAI friend)
    {
        recruitedFriends.Add(friend);
        friend.isRecruit = true;
        SkipGreetings(friend);
        friend.minDistanceToPlayer = minDistanceToPlayer;
        friend.maxDistanceToPlayer = maxDistanceToPlayer;
        friend.playerLostDistance = playerLostDistance;
        Formation();
    }

    private void Discharge(FriendlyAI friend)
    {
        friend.isRecruit = friend.idle = friend.commandMove = friend.commandMoveReached = friend.commandCease = false;
        friend.minDistanceToPlayer = friend.maxDistanceToPlayer = friend.playerLostDistance = recruitDistance;
    }

    private void SkipGreetings(FriendlyAI friend)
    {
        friend.playerDetection = true;
        if (Leader.playerSpeech.IfExists()?.detectedFriends is { } greeted && !greeted.Contains(friend.lookFrom))
            greeted.Add(friend.lookFrom);
    }

    // A killed friend from the pool is only switched off. It must not hold a place, nor be a member in its next life.
    private void DropFallenMembers()
    {
        for (var i = recruitedFriends.Count - 1; i >= 0; i--)
        {
            var member = recruitedFriends[i];
            if (!member.Exists())
                recruitedFriends.RemoveAt(i);
            else if (member.Body.IsDead && !member.Object.IsActiveInHierarchy)
                ReleaseFriend(member, remove: true);
        }
    }
}
