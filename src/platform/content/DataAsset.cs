namespace Kestrun.Platform;

/// <summary>An asset written in YAML, whose keys are its settings.</summary>
public abstract class DataAsset : Asset
{
    /// <summary>Runs once all settings are filled in.</summary>
    /// <exception cref="ContentException">The settings do not fit together.</exception>
    protected internal virtual void OnLoaded() { }
}
