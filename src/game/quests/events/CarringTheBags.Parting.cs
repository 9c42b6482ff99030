namespace Kestrun;

// The ways in which the player parts with the bags: handing them in, dying, leaving the level.
public sealed partial class CarringTheBags
{
    private const float DropHeight = 1;

    /// <summary>Set from a death until the respawn has dropped the bags there.</summary>
    private Vector3? deathPos;

    /// <summary>Where the bags are to be taken.</summary>
    private static SceneObject? Goal =>
        LevelStatus.questStatus.IfExists() is { } quest ? quest.questGoal.IfExists()
        : Stage.Game.arcadeMode ? Stage.Director.levelGoal.IfExists()
        : null;

    protected override void OnDisabled()
    {
        if (!AreOut)
            return;

        if (player.isDead)
        {
            deathPos = Transform.Position;
            player.weapons[bagsWeaponIndex].hasWeapon = false;
        }
        else if (Stage.Game.arcadeMode && !player.hidePlayer && GameStatus.currLevelIndex + 1 < Stage.Game.levels.Count)
        {
            Preferences.SetInt(
                SaveKeys.LevelSlot(GameStatus.currLevelIndex + 1) + SaveKeys.InventoryAmount + bagsInventoryIndex,
                0
            );
        }
    }

    /// <summary>Puts the bags away for good.</summary>
    public void RemoveBags()
    {
        Rest(parent: Transform);
        foreach (var bag in bags)
            bag.Transform.Object.IsActive = false;

        player.SelectWeapon(currWeapon, true, true);
        player.weapons[bagsWeaponIndex].hasWeapon = false;
        player.inventory[bagsInventoryIndex].amount = 0;
        player.SelectNextInventory();
        Body.switched = Body.carringBags = false;
    }

    /// <summary>Sent after a death, and also to a living player who was moved.</summary>
    public void IsDead()
    {
        var place = deathPos ?? Transform.Position;
        deathPos = null;
        // A player moved without being hidden first has just been shown, which switched the stowed bags on beside his feet.
        if (!AreOut)
        {
            CheckBags();
            return;
        }

        GameStatus.itemsFound--;
        if (bagsItemTemplate is not null)
            Spawner.Spawn(bagsItemTemplate, place + DropHeight * Vector3.Up, Quaternion.Identity);
        Goal?.IsActive = false;
        RemoveBags();
    }

    /// <summary>Hands the bags in. The quest's completion has saved them with the player, so that save is corrected.</summary>
    public Routine SaveBagsState()
    {
        RemoveBags();
        yield return Wait.Frame;

        GameStatus.itemsFound--;
        if (Stage.Game.endless)
            yield break;

        var slot = new SaveSlot(SaveKeys.ResumeSlot, SlotAccess.Write);
        slot.Set(SaveKeys.CurrentWeapon, currWeapon);
        slot.Set(SaveKeys.HasWeapon + bagsWeaponIndex, 0);
        slot.Set(SaveKeys.InventoryAmount + bagsInventoryIndex, 0);
        slot.Set(SaveKeys.ItemsFound, GameStatus.itemsFound);
    }
}
