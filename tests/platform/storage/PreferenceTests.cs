/*
 * Checks that preferences survive restarts, broken writes and damaged files. Each call of Run
 * stands for one run of the game: it builds a world with a new store over the given folder, runs
 * the action and disposes the world. What passes from one run to the next therefore passes through
 * the folder, which lives in memory. FailingFolder wraps that folder to break off after a chosen
 * number of operations.
 */
namespace Kestrun.Platform.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly MemoryFolder disk = new();
    private readonly List<LogEntry> logged = [];

    public PreferenceTests() => Log.Written += logged.Add;

    public void Dispose() => Log.Written -= logged.Add;

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        Run(disk, () =>
        {
            Preferences.SetInt("n", 3);
            Preferences.SetFloat("x", 0.1f);
            // NaN does not come back: the later read gets the default of -1.
            Preferences.SetFloat("broken", float.NaN);
            Preferences.SetText("a \"key\"", "Привет\n");
        });
        Run(disk, () =>
        {
            Assert.Equal(
                (3, 0.1f, "Привет\n"),
                (Preferences.GetInt("n"), Preferences.GetFloat("x"), Preferences.GetText("a \"key\""))
            );
            // Reading a value as another type gives the default, with no conversion between int
            // and float. Keys are case-sensitive, so "N" is not "n".
            Assert.Equal(
                (-1f, -1, -1f, -1),
                (
                    Preferences.GetFloat("n", -1),
                    Preferences.GetInt("x", -1),
                    Preferences.GetFloat("broken", -1),
                    Preferences.GetInt("N", -1)
                )
            );
        });
    }

    /// <summary>
    /// The number counts the writes and renames that get through. With 0, 1 or 2 the save of 3 is
    /// lost and 2 must come back; with 3 the save is complete.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWriteCutShortAtAnyStepLeavesTheOldStateOrTheNew(int stepsThatSucceed)
    {
        Run(disk, () => Save(1));
        Run(disk, () => Save(2));
        Run(new FailingFolder(disk, stepsThatSucceed), () => Save(3));

        var expected = stepsThatSucceed == 3 ? 3 : 2;
        // Both keys are compared, so a mixture of the old save and the new one fails too.
        Run(disk, () => Assert.Equal((expected, expected), (Preferences.GetInt("a"), Preferences.GetInt("b"))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"ints\": { \"a\": 2")]
    [InlineData("[1, 2]")]
    public void ADamagedFileIsSetAsideAndThePreviousOneUsed(string damage)
    {
        Run(disk, () => Save(1));
        Run(disk, () => Save(2));
        // Two saves came before, so the previous file still holds 1 when the current one is
        // spoiled.
        disk.WriteDurably(PreferenceFile.Current, System.Text.Encoding.UTF8.GetBytes(damage));

        Run(disk, () => Assert.Equal(1, Preferences.GetInt("a")));

        Assert.True(disk.Has(PreferenceFile.Damaged));
        Assert.Single(logged);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedOnceAndPlayGoesOn()
    {
        Run(new FailingFolder(disk, 0), () =>
        {
            // Each flush fails, but only the first may be logged, and the values in memory must
            // stay usable.
            for (var i = 1; i <= 3; i++)
            {
                Save(i);
                World.Get<PreferenceStore>().Flush();
            }

            Assert.Equal(3, Preferences.GetInt("a"));
        });
        Assert.Equal(LogLevel.Warning, Assert.Single(logged).Level);
    }

    private static void Save(int value)
    {
        Preferences.SetInt("a", value);
        Preferences.SetInt("b", value);
    }

    /// <summary>
    /// The world is disposed when play has returned. A save without a Flush, as in most of these
    /// tests, relies on that to reach the folder.
    /// </summary>
    private static void Run(IStorageFolder folder, Action play)
    {
        using var world = new World();
        world.Install(new PreferenceStore(folder));
        play();
    }

    /// <summary>Stops changing anything after so many operations, as if the process had been killed; a failed write leaves half a file.</summary>
    private sealed class FailingFolder(IStorageFolder real, int allowed) : IStorageFolder
    {
        public bool Has(string name) => real.Has(name);

        public byte[] Read(string name) => real.Read(name);

        public void WriteDurably(string name, byte[] bytes)
        {
            // Half the bytes go down before the operation is counted, so a refused write leaves a
            // cut file: of 11 bytes, 5 remain. A permitted write then puts the whole content over
            // it.
            real.WriteDurably(name, bytes[..(bytes.Length / 2)]);
            Spend();
            real.WriteDurably(name, bytes);
        }

        public void Rename(string name, string newName)
        {
            // Counted before the rename, so a refused one leaves both names as they were.
            Spend();
            real.Rename(name, newName);
        }

        private void Spend()
        {
            // The count is compared before it is lowered: with 2 allowed, two operations pass and
            // the third throws. It keeps falling below zero, so later ones throw as well.
            if (allowed-- <= 0)
                throw new IOException("The disk is gone.");
        }
    }
}
