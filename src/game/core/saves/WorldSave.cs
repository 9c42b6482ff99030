/*
 * Saves and restores the time of day, and where and in what surroundings the player is. The clock
 * has its own pair of methods, so it can be handled apart from the place. ReadPlace first decides
 * whether the player is in a car, because that determines both whether to place them on foot and
 * whether CarSave, called last, seats them. Scene objects that the level lacks, such as a sky or
 * water, are skipped.
 */
namespace Kestrun;

/// <summary>The clock, the player's place and the state of the surroundings in a slot.</summary>
internal static class WorldSave
{
    private static MobileSkySystem? Sky => LevelStatus.skySystem.IfExists();

    public static void WriteClock(SaveSlot slot)
    {
        // Without a sky nothing is written, and clock values already in the slot stay as they are.
        if (Sky is not { } sky)
            return;

        slot.Set(SaveKeys.Time, sky.time);
        slot.Set(SaveKeys.TriggerTime, sky.triggerTime);
        slot.Set(SaveKeys.QuestEndTime, sky.questEndTime);
    }

    public static void ReadClock(SaveSlot slot)
    {
        // The trigger and quest end times are restored only along with a stored time; if the level
        // declines saved time, or none is stored, the sky is left alone.
        if (
            Sky is not { } sky
            || !LevelStatus.instance.setSavedTimeOnStart
            || slot.Float(SaveKeys.Time) is not { } time
        )
            return;

        sky.SetTime(time);
        slot.Exchange(SaveKeys.TriggerTime, ref sky.triggerTime);
        slot.Exchange(SaveKeys.QuestEndTime, ref sky.questEndTime);
    }

    public static void WritePlace(SaveSlot slot, Player player)
    {
        slot.Set(SaveKeys.Vehicle, LevelStatus.vehicle);
        slot.Set(SaveKeys.Position, player.Transform.Position);
        // Only the heading is stored; PlacePlayer keeps the other two angles as they are.
        slot.Set(SaveKeys.Yaw, player.Transform.Angles.Y);
        if (LevelStatus.underwaterScript.Exists())
            slot.Set(SaveKeys.WaterLevel, LevelStatus.underwaterScript.LastingLevel);
        slot.Set(SaveKeys.InsideTrigger, LevelStatus.isPlayerInsideGroundTrigger);
        slot.Set(SaveKeys.AiZone, LevelStatus.aiZone);
        if (Sky is { } sky)
            slot.Set(SaveKeys.Caves, sky.caves);
        if (Sky?.soundsScript.IfExists() is { } ambience)
            slot.Set(SaveKeys.InHouse, ambience.inHouse);
        // A checkpoint of the level just left is not this level's.
        var checkpoint =
            Respawn.currentRespawn.IfExists() is { } active && active.Object.Scene == player.Object.Scene
                ? active.Object.Name
                : "";
        // An empty name is written too, so that it replaces one from an earlier save;
        // Respawn.Resume ignores it.
        Preferences.SetText(slot.Prefix + SaveKeys.CurrentRespawn, checkpoint);
        CarSave.WriteAll(slot);
    }

    public static void ReadPlace(SaveSlot slot, Player player)
    {
        var director = LevelStatus.instance;
        // A stored flag of 1 without a restorable player's car gives false, and the player then
        // goes on foot to the stored position.
        LevelStatus.vehicle = slot.Flag(SaveKeys.Vehicle) && CarSave.CanSeatPlayer(slot);
        if (!LevelStatus.vehicle && slot.Vector(SaveKeys.Position) is { } position)
            PlacePlayer(player, position, slot.Float(SaveKeys.Yaw) ?? 0);

        // Without a stored level the water stays as the scene has it.
        if (slot.Float(SaveKeys.WaterLevel) is { } waterLevel)
            LevelStatus.underwaterScript.IfExists()?.SetWaterLevel(waterLevel);

        LevelStatus.isPlayerInsideGroundTrigger = slot.Flag(SaveKeys.InsideTrigger);
        // The flag set just above decides the argument, so these two steps must keep their order.
        director.Run(director.CheckNavmesh(LevelStatus.isPlayerInsideGroundTrigger ? null : LevelStatus.currCamera));
        // An absent zone keeps the present one, while the absent flags around it read as false.
        slot.WherePresent.Exchange(SaveKeys.AiZone, ref LevelStatus.aiZone);
        LevelStatus.SetPlace(slot.Flag(SaveKeys.InHouse), slot.Flag(SaveKeys.Caves));
        // A new life after the load begins where it would have before it, not back at the level's first checkpoint.
        Respawn.Resume(Preferences.GetText(slot.Prefix + SaveKeys.CurrentRespawn, ""));
        CarSave.ReadAll(slot);
    }

    private static void PlacePlayer(Player player, Vector3 position, float yaw)
    {
        LevelStatus.instance.Run(LevelStatus.instance.TeleportPlayer(position, enableControl: false));
        var angles = player.Transform.Angles with { Y = yaw };
        player.Transform.Angles = angles;
        // The axes cross over: the horizontal input takes the Y angle and the vertical input the X
        // angle. Setting them keeps the animator's look input in line with the new heading.
        if (player.tpsAnim.Exists())
            (player.tpsAnim.inputX, player.tpsAnim.inputY) = (angles.Y, angles.X);
        player.tpsCam.IfExists()?.IsDead();
    }
}
