namespace Kestrun;

// Doors that affect the ambience keep track of who holds them open. Volumes on either side of
// them say where the player is, and closing makes that the place.
public sealed partial class Doors
{
    private bool openedByPlayer;
    private bool openedByOther;

    private static bool IsPlayerOutside => Stage.Ambience is { accessedOutside: true };

    /// <summary>Says which side of the doors the player is on.</summary>
    public void SetOutside(bool isOutside) => Stage.Ambience?.accessedOutside = isOutside;

    private bool MayMoveFor(bool isPlayer) =>
        isPlayer
            ? !openedByOther || (!closed && other.IfExists() is not { IsActiveInHierarchy: true })
            : !openedByPlayer;

    private void NoteRequest(bool open, bool isPlayer)
    {
        if (!isPlayer)
        {
            openedByOther = open;
            return;
        }

        openedByPlayer = open;
        var isLeftInside = !open && openedByOther && LevelStatus.currentDoor == this && !IsPlayerOutside;
        LevelStatus.currentDoor = isLeftInside ? null : this;
        if (isLeftInside)
            Stage.SetInHouse(true);
    }

    private void SettleAmbience(bool closedByPlayer)
    {
        if (closed)
            (other, openedByPlayer, openedByOther) = (null, false, false);
        if (LevelStatus.currentDoor != this)
            return;

        var isShutForPlayer = closed || (openedByOther && !openedByPlayer);
        Stage.SetInHouse(isShutForPlayer && !IsPlayerOutside);
        if (closedByPlayer)
            LevelStatus.currentDoor = null;
    }
}
