namespace Kestrun.Scenarios;

/// <summary>
/// A player who goes from the church towards the farm by the radar's line and, once the first round hits him, falls back
/// down the track towards the village, as one does who cannot see where it comes from, is run down there by the farm's
/// dogs. The new life begins at the farm's lantern, and those who killed him, walking home up the track, must not find it
/// and kill it while it stands and looks about, as they did while the lantern stood on the track itself.
/// </summary>
public sealed class FarmTrackSecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/farm-track-second-life";

    protected override void Play()
    {
        UpToQuest(Level01, 3);
        UntilInControl();
        var vitals = Hero.playerHealth;
        bool hit() => vitals.hitPoints < vitals.maximumHitPoints;
        foreach (var corner in RouteLine.Append(RadarTarget ?? HeroPosition).ToList())
            if (!hit())
                WalkTo(corner.X, corner.Z, near: 1.5f, until: hit);
        Expect(hit(), "the hero to come under fire on the way to the farm");
        Console.WriteLine($"  first hit at {HeroPosition}");
        // Back the way he came, to where the track passes the house below the paddock, and there he stands.
        WalkTo(36, -12);
        Release("w", "a", "s", "d");
        ExpectEqual(Respawn.currentRespawn.Object, Named("FarmCheckpoint"));
        FallAndStandUntouched();
    }
}
