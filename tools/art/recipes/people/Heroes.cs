using static Kestrun.Art.Complexion;

namespace Kestrun.Art;

/// <summary>The two playable people. They are mostly seen from behind, so their backs carry the detail.</summary>
public static class Heroes
{
    private static readonly Paint Oilskin = Paint.Hex(0xE3A72F);

    /// <summary>The ferry's engineer: work jacket with the sleeves rolled, tool belt, goggles on his cap.</summary>
    public static Shape Engineer()
    {
        var (face, cut) = (new Visage(Tanned, Chestnut), new Tailor(Physique.Man));
        return
        [
            Hideable([
                face.Head(),
                face.Nape(),
                face.Beard(),
                face.WatchCap(SeaTeal),
                face.Goggles(Brass, Pane, raised: 0.07f),
            ]),
            cut.Shirt(Oilskin, hem: 1.01f, bulk: 0.012f),
            cut.Band(Chalk, 1.27f, 1.305f, 0.017f),
            cut.Front(DeepTeal, 1.03f, 1.51f, 0.04f, 0.085f, 0.022f),
            cut.Collar(Oilskin * 0.88f),
            cut.FoldedHood(Oilskin * 0.9f),
            cut.Sleeves(Oilskin, Chalk, Tanned, Tailor.Rolled),
            cut.Hands(Leather),
            cut.Belt(Leather, 0.018f),
            cut.Pouch(Timber, Side.Left),
            cut.Trousers(Navy * 1.2f),
            cut.KneePads(Slate),
            cut.Boots(Leather),
        ];
    }

    /// <summary>The harbour pilot, who takes over for a while.</summary>
    public static Shape Pilot()
    {
        var (face, cut) = (new Visage(Fair, Ginger) { Fine = true }, new Tailor(Physique.Woman));
        return
        [
            Hideable([face.Head(), face.Ponytail()]),
            cut.Shirt(Oilskin, hem: 1.01f),
            cut.Braces(Navy, 1.03f, 0.014f),
            cut.Collar(Chalk),
            cut.Sleeves(Chalk, Navy, Fair),
            cut.ArmBand(Navy, 1.27f, 1.31f),
            cut.Hands(Fair),
            cut.Belt(Leather),
            cut.Pouch(Leather, Side.Left),
            cut.Trousers(DeepTeal),
            cut.Boots(DarkTimber, top: 0.42f),
        ];
    }

    public static Shape Armor(Physique physique)
    {
        var cut = new Tailor(physique);
        return
        [
            cut.Wrap(Iron, 1.07f, 1.41f, 0.028f),
            cut.Braces(Charcoal, 1.38f, 0.034f),
            cut.Front(Slate, 1.22f, 1.39f, 0.17f, 0.2f, 0.042f),
            cut.Rear(Slate, 1.14f, 1.38f, 0.18f, 0.044f),
            cut.Pockets(Olive, 1.14f, 0.04f),
        ];
    }

    /// <summary>A material of its own, the body's first, lets the first-person camera take the head away.</summary>
    private static Shape Hideable(Shape head) => head.Made("Head");
}
