namespace Kestrun.Platform;

/// <summary>An asset that reads itself from a file.</summary>
public interface IFileAsset<TSelf>
    where TSelf : Asset, IFileAsset<TSelf>
{
    /// <exception cref="ContentException">The file is not what it should be.</exception>
    static abstract TSelf Read(AssetFile file);
}
