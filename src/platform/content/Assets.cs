namespace Kestrun.Platform;

/// <summary>The files of the content folders, each loaded once and then shared.</summary>
public static class Assets
{
    /// <summary>Loads <c>sounds/bell.wav</c>, or a piece of a file such as <c>models/pine.glb#Trunk</c>.</summary>
    /// <exception cref="ContentException">The file is missing or is not a <typeparamref name="T"/>.</exception>
    public static T Load<T>(string path)
        where T : Asset => (T)ContentLibrary.Current.Load(typeof(T), path);

    public static bool Exists(string path) => ContentLibrary.Current.Files.Find(path) != null;

    /// <summary>The paths of the files at any depth below a folder, sorted.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        ContentLibrary.Current.Files.List(folder, pattern);

    /// <summary>A YAML file as it was written, for an asset whose keys are not the fields of a record.</summary>
    public static DataNode ReadData(string path) => ContentLibrary.Current.ReadData(path);
}
