namespace Kestrun.Platform;

/// <summary>A component that tells the content check what is wrong with its own settings.</summary>
public interface IChecked
{
    /// <summary>
    /// One sentence for each fault; the check adds the file and line. It is asked of every instance, in scenes and in
    /// templates, with all fields filled in and no callback run.
    /// </summary>
    IEnumerable<string> FindFaults();
}
