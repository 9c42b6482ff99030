/*
 * Brings stored slots up to the current build and removes stored progress. MigrateSaves runs at
 * start, before anything else is read, and passes each quest slot, the continue slot and the
 * endless slot to UpdateSaves. Erasing goes through DeleteKeys, which runs the same exchange
 * routines as saving, but with delete access, so that the key names need not be listed twice.
 */
namespace Kestrun;

// Migrating the saves of older builds, and erasing progress.
public sealed partial class GameStatus
{
    // The build after this one gained a weapon at slot 3, which moved the later ones up.
    private const int LastBuildWithOldWeaponSlots = 34;
    private const int FirstMovedWeaponSlot = 3;
    private const int LastMovedWeaponSlot = 13;

    // Older builds stored this item without any points.
    private const int RefilledInventorySlot = 17;
    private const int RefilledPoints = 20;

    /// <summary>
    /// These counts stand in when there is no player whose lists could be measured.
    /// </summary>
    private const int UsualWeaponSlots = 11;
    private const int UsualInventorySlots = 21;

    public void UpdateSaves(string prefix)
    {
        var slot = new SaveSlot(prefix, SlotAccess.Write);
        // Only a stored 0 is refilled; a null result does not equal 0, so a slot without the item
        // stays without it.
        if (slot.Int(SaveKeys.InventoryPoints + RefilledInventorySlot) == 0)
            slot.Set(SaveKeys.InventoryPoints + RefilledInventorySlot, RefilledPoints);

        // This reads the stamp of the build that wrote the saves, so MigrateSaves may replace it
        // only after the last slot.
        if (Preferences.GetInt(SaveKeys.Build) > LastBuildWithOldWeaponSlots)
            return;

        if (slot.Int(SaveKeys.CurrentWeapon) is >= FirstMovedWeaponSlot and var current)
            slot.Set(SaveKeys.CurrentWeapon, current + 1);

        // Runs downwards so that each target is already vacated: 13 moves to 14, then 12 to 13,
        // and at last 3 to 4. Upwards, 3 would overwrite 4 before that had moved. Slot 3 ends up
        // empty.
        for (var weapon = LastMovedWeaponSlot; weapon >= FirstMovedWeaponSlot; weapon--)
            foreach (var key in (string[])[SaveKeys.HasWeapon, SaveKeys.Clips, SaveKeys.BulletsLeft])
                if (slot.Int(key + weapon) is { } value)
                {
                    slot.Set(key + (weapon + 1), value);
                    slot.Delete(key + weapon);
                }
    }

    /// <summary>Erases the story's and the levels' progress. Endless play, used-up objects and the counters stay.</summary>
    public void DeleteSaved()
    {
        var player = Find.First<Player>();
        new SaveSlot("", SlotAccess.Delete).Delete(
            SaveKeys.NumberOfWeapons,
            SaveKeys.InventoryLength,
            SaveKeys.ResumeLevelIndex,
            SaveKeys.ResumeQuestIndex,
            SaveKeys.ResumeQuestState,
            SaveKeys.ResumeQuestNumber,
            SaveKeys.ResumeLevelTask
        );
        DeleteKeys(player, SaveKeys.ResumeSlot);
        for (var level = 0; level < levels.Count; level++)
        {
            Preferences.Delete(levels[level].level);
            DeleteKeys(player, SaveKeys.LevelSlot(level));
            DeleteQuests(player, level);
        }
    }

    public void DeleteKeys(Player? player, string prefix)
    {
        var slot = new SaveSlot(prefix, SlotAccess.Delete);
        // With delete access the level's counters are included even in arcade mode.
        ExchangeStatistics(slot);
        // A fresh object with just the counts is used, so the state carried between scenes is not
        // disturbed.
        var belongings = new CarriedState
        {
            numberOfWeapons = player?.weapons.Count ?? UsualWeaponSlots,
            inventoryLength = player?.inventory.Count ?? UsualInventorySlots,
        };
        belongings.Exchange(slot);
        slot.Within(SaveKeys.Position).Delete("X", "Y", "Z");
        slot.Delete(SaveKeys.TriggerTime, SaveKeys.QuestEndTime, SaveKeys.Yaw, SaveKeys.WaterLevel);
        slot.Delete(SaveKeys.InsideTrigger, SaveKeys.AiZone, SaveKeys.Caves, SaveKeys.InHouse, SaveKeys.CurrentRespawn);
    }

    public void DeleteQuests(Player? player, int levelIndex)
    {
        foreach (var (index, quest) in levels[levelIndex].quests.Index())
        {
            // The quest in memory is reset along with its keys, so the running game need not read
            // the list again.
            quest.questState = QuestState.NotActivated;
            Preferences.Delete(quest.level);
            Preferences.Delete(quest.NumberKey);
            DeleteKeys(player, SaveKeys.QuestSlot(levelIndex, index));
        }
    }

    private void MigrateSaves()
    {
        // A null result makes the comparison false, so without a stored build nothing is migrated
        // and only the stamp below is written.
        if (Preferences.FindInt(SaveKeys.Build) < build)
        {
            for (var level = 0; level < levels.Count; level++)
            for (var quest = 0; quest < levels[level].quests.Count; quest++)
                UpdateSaves(SaveKeys.QuestSlot(level, quest));
            UpdateSaves(SaveKeys.ResumeSlot);
            UpdateSaves(SaveKeys.EndlessSlot);
            Log.Info($"Saves updated, and now compatible with build {build}");
        }

        Preferences.SetInt(SaveKeys.Build, build);
    }
}
