namespace Kestrun.Platform;

/// <summary>Collects what is wrong with content, so that one mistake does not hide the next.</summary>
public sealed class Problems(Action<ContentException> report)
{
    // A faulty template is built once for each of its instances, and is still only one problem.
    private readonly HashSet<string> reported = [];

    public void Add(ContentException problem)
    {
        if (reported.Add(problem.Message))
            report(problem);
    }

    public void Add(IEnumerable<ContentException> problems)
    {
        foreach (var problem in problems)
            Add(problem);
    }

    /// <summary>Runs a step. A problem that it throws without a place of its own is put at <paramref name="node"/>.</summary>
    public void Guard(DataNode node, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException problem)
        {
            Add(
                problem.Line > 0
                    ? problem
                    : node.Error(problem.File == node.Source.File ? problem.Problem : problem.Message)
            );
        }
    }
}
