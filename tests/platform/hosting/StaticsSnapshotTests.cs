/*
 * Checks that StaticsSnapshot returns static state to what it was when the snapshot was made,
 * including the contents of lists, dictionaries, arrays and the objects they hold. Ledger offers
 * one static of each kind, and Entry is the mutable object inside.
 */
namespace Kestrun.Platform.Tests;

public class StaticsSnapshotTests
{
    [Fact]
    public void StaticsAndWhatTheyHoldGoBackToTheStart()
    {
        var snapshot = new StaticsSnapshot(typeof(Ledger).Assembly, [typeof(Ledger)]);
        // The second round would expose a snapshot that handed out its own stored objects, because
        // the first round's changes would then have altered them.
        for (int game = 0; game < 2; game++)
        {
            Ledger.money = 99;
            Ledger.last = new Entry();
            Ledger.Names.AddRange(["b", "c", "d", "e", "f"]);
            Ledger.Entries["first"].count++;
            Ledger.Entries.Add("second", new Entry());
            Ledger.Flags[1] = true;

            snapshot.Restore();

            Assert.Equal((10, null), (Ledger.money, Ledger.last));
            Assert.Equal(["a"], Ledger.Names);
            Assert.Equal(1, Assert.Single(Ledger.Entries).Value.count);
            Assert.Equal([false, false], Ledger.Flags);
        }
    }

    private sealed class Entry
    {
        public int count = 1;
    }

    private static class Ledger
    {
        public static readonly List<string> Names = ["a"];
        public static readonly Dictionary<string, Entry> Entries = new() { ["first"] = new() };
        public static int money = 10;
        public static Entry? last;

        public static bool[] Flags { get; } = new bool[2];
    }
}
