namespace Kestrun.Platform;

/// <summary>A rule about the content as a whole. The check finds and runs every class that implements this.</summary>
public interface IContentRule
{
    void Check(ContentCheck content);
}
