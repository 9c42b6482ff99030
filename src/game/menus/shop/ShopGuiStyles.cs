namespace Kestrun;

/// <summary>The layout of the shop and of the squad's bar, in GUI units and style names.</summary>
public sealed class ShopGuiStyles
{
    public float shopWidth = 520;
    public float shopHeight = 480;

    /// <summary>The size of a picture button.</summary>
    public float buttonWidth = 50;
    public float buttonHeight = 50;

    /// <summary>The column of one good.</summary>
    public string areaGuiStyle = "box";

    /// <summary>Picture buttons and the name line.</summary>
    public string buttonGuiStyle = "button";

    /// <summary>Price and amount; marked, those of worn armour.</summary>
    public string labelGuiStyle = "box";
    public string markedGuiStyle = "box";

    /// <summary>The word on an empty shelf.</summary>
    public string emptySellGuiStyle = "box";

    public AudioClip? purchaseSound;
}
