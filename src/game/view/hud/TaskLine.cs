namespace Kestrun;

/// <summary>Keeps the current task in words by the task button, which a player without a touch screen would overlook.</summary>
public sealed class TaskLine : Component
{
    private HudText line = null!;

    protected override void OnCreated() => line = Get<HudText>()!;

    protected override void OnLateFrame() => line.Text = GameStatus.currLevelTask;
}
