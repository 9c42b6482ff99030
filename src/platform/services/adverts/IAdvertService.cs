namespace Kestrun.Platform;

/// <summary>A source of adverts. It answers on the frame thread, always in a later frame, and also while time stands still.</summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode, IAdvertListener listener);

    void Load(string placement, IAdvertListener listener);

    void Show(string placement, IAdvertListener listener);
}
