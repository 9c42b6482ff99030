namespace Kestrun.Platform;

/// <summary>Decodes every picture that the content has loaded: a load reads only a picture's size, and the game its pixels when it first draws it.</summary>
internal sealed class PicturesRule : IContentRule
{
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".svg"];

    public void Check(ContentCheck content)
    {
        var library = ContentLibrary.Current;
        foreach (string path in library.FilesRead.Where(IsPicture).Distinct().ToList())
            library.Problems.Guard(new DataScalar(new SourceLine(path, 1), path), () =>
                _ = Assets.Load<Texture>(path).Pixels
            );
    }

    private static bool IsPicture(string path) =>
        Extensions.Any(extension => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase));
}
