namespace Kestrun;

/// <summary>A volume that gives a quest to a player who meets its conditions, or takes a completed one in.</summary>
public sealed class Quest : Component, IChecked
{
    /// <summary>Above 0, the player needs this many hit points and must not be infected.</summary>
    public int requiredHealth = 50;

    /// <summary>Slots that must be owned, or hold an item.</summary>
    public List<int> requiredWeapons = [];
    public List<int> requiredInventory = [];

    /// <summary>A window in the day, as fractions of it; both bounds are excluded.</summary>
    public float requiredMinTime;
    public float requiredMaxTime = 1;
    public int requiredRecruits;

    /// <summary>The task after any refusal, in place of its sentence.</summary>
    public string requiredText = "";

    public int questIndex;

    /// <summary>Active from when the quest's scenes are in until it is done.</summary>
    public SceneObject? questToActivate;

    public bool activateQuest = true;
    public bool finishQuest = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Get<Player>() is not { } player)
            return;

        if (activateQuest && !Stage.Game.IsAnyQuestActive())
            Offer(player);
        else if (finishQuest)
            TakeIn();
    }

    public IEnumerable<string> FindFaults() => Phrases.FindMissing(requiredText);

    private void Offer(Player player)
    {
        if ((HealthRefusal(player) ?? GearRefusal(player) ?? TimeRefusal() ?? SquadRefusal(player)) is { } sentence)
        {
            Stage.Explain(player, sentence, requiredText.Length > 0 ? requiredText : sentence);
            return;
        }

        Stage.Game.Run(Stage.Game.QuestActivated(questIndex, questToActivate));
        activateQuest = false;
        if (!finishQuest)
            Spawner.Destroy(Object);
    }

    private void TakeIn()
    {
        if (questIndex != GameStatus.currQuestIndex || Stage.Game.CurrentQuest?.questState != QuestState.Completed)
            return;

        Stage.Game.Run(Stage.Game.QuestCompleted());
        Spawner.Destroy(Object);
    }

    private string? HealthRefusal(Player player) =>
        requiredHealth <= 0 ? null
        : player.playerHealth.infected ? Sentence("You are infected! Heal yourself to start the quest")
        : player.playerHealth.hitPoints < requiredHealth
            ? Sentence("You need at least", $"{requiredHealth}", "hitpoints to start the quest")
        : null;

    /// <summary>A slot that the player does not have at all counts as not held.</summary>
    private string? GearRefusal(Player player)
    {
        foreach (var slot in requiredWeapons.Select(index => player.weapons.ElementAtOrDefault(index)))
        {
            if (slot is not { hasWeapon: true })
                return Fetch(slot?.weaponName);
        }
        foreach (var slot in requiredInventory.Select(index => player.inventory.ElementAtOrDefault(index)))
        {
            if (slot is not { amount: > 0 })
                return Fetch(slot?.inventoryName);
        }
        return null;

        static string Fetch(string? name) => Sentence("To start the quest, get", name ?? "", "firstly");
    }

    private string? TimeRefusal() =>
        (requiredMinTime > 0 || requiredMaxTime < 1)
        && Stage.Sky is { } sky
        && !Stage.IsBetween(sky.time, requiredMinTime, requiredMaxTime)
            ? Sentence(
                "Return here between",
                sky.GetTime(requiredMinTime, false),
                "and",
                sky.GetTime(requiredMaxTime, false)
            )
            : null;

    private string? SquadRefusal(Player player) =>
        player.recruitFriend.IfExists()?.recruitedFriends.Count < requiredRecruits
            ? Sentence("You need", $"{requiredRecruits}", "recruits to start the quest")
            : null;

    private static string Sentence(params string[] phrases) => string.Join(' ', phrases.Select(Localization.Translate));
}
