namespace Kestrun.Platform;

/// <summary>Loads the assets that code and models ask for by name, which no scene or template need mention.</summary>
internal sealed class AssetFoldersRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        content.LoadAll<Material>("materials");
        content.LoadAll<GuiSkin>("skins");
        content.LoadAll<TerrainData>("terrain");
    }
}
