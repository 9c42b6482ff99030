namespace Kestrun.Workbench;

/// <summary>What a frame pays for writing the continue slot and handing it to the disk's thread.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    public IEnumerable<Figure> Figures => [new("save_ms", Save)];

    private static double Save()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("ProvingGround");

        // A whole campaign's checkpoints, since each write takes a snapshot of everything stored.
        for (var quest = 0; quest < 15; quest++)
            GameStatus.instance.SetKeys(LevelStatus.player, SaveKeys.QuestSlot(0, quest));

        return Timing
            .Median(() =>
            {
                GameStatus.levelScore++;
                GameStatus.instance.SetKeys(LevelStatus.player, SaveKeys.ResumeSlot);
                host.Step();
            })
            .TotalMilliseconds;
    }
}
