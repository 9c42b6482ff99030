namespace Kestrun.Platform;

/// <summary>Tells the author of a wrong name what would have been right.</summary>
public static class Spelling
{
    private const int MostNamesListed = 24;

    /// <summary>The end of an error message: the name that was probably meant, or else the names to choose from.</summary>
    public static string Hint(string wrong, IEnumerable<string> known)
    {
        var names = known.Distinct().ToList();
        if (names.Count == 0)
            return "";

        string nearest = names.MinBy(name => Distance(wrong, name))!;
        if (Distance(wrong, nearest) <= 1 + wrong.Length / 4)
            return $"; did you mean '{nearest}'?";
        return names.Count <= MostNamesListed ? $"; expected one of {string.Join(", ", names)}" : "";
    }

    /// <summary>The number of letters to insert, delete or change, ignoring case.</summary>
    private static int Distance(string from, string to)
    {
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        foreach (char letter in from)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= to.Length; i++)
            {
                int change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }

        return row[^1];
    }
}
