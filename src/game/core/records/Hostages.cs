namespace Kestrun;

/// <summary>How closely hostages follow the player before and after their rescue, in metres, and what a rescue pays.</summary>
public sealed class Hostages
{
    /// <summary>A rescue trigger knows a hostage by this exact distance.</summary>
    public float hostagesPlayerLostDist = 30;
    public float hostagesMinDistToPlayer = 5;
    public float hostagesMaxDistToPlayer = 10;
    public float savedPlayerLostDist = 2;
    public float savedMinDistToPlayer = 2;
    public float savedMaxDistToPlayer = 2;
    public int savedHostageReward = 250;
}
