/*
 * Dresses seven people, each method returning one finished shape that People exports as a Body
 * part. A method pairs a Visage for the head with a Tailor for the build, then lists head pieces
 * and clothes that join into one shape. The skin paint given to Visage is repeated in Sleeves, and
 * in Hands where no gloves are worn, or the arms would not match the face.
 */
using static Kestrun.Art.Complexion;

namespace Kestrun.Art;

/// <summary>The people whom the ferry left behind.</summary>
public static class Islanders
{
    /// <summary>
    /// Wrap, braces and trousers share one paint, and the braces' 1.22 lies below the wrap's top at
    /// 1.24, so they read as one pair of waders.
    /// </summary>
    public static Shape Fisherman()
    {
        var (face, cut) = (new Visage(Fair, Silver) { Frown = -4 }, new Tailor(Physique.Man));
        return
        [
            face.Head(),
            face.Nape(),
            face.Beard(0.04f),
            face.PeakedCap(Navy, Navy * 0.7f),
            cut.Shirt(Chalk),
            cut.Collar(Chalk * 0.92f),
            cut.Wrap(SeaTeal, 0.98f, 1.24f, 0.016f),
            cut.Braces(SeaTeal, 1.22f, 0.02f),
            cut.Sleeves(Chalk, Canvas, Fair),
            cut.ArmBand(Navy, 1.28f, 1.32f),
            cut.Hands(Fair),
            cut.Trousers(SeaTeal),
            cut.Boots(PineGreen, top: 0.42f),
        ];
    }

    /// <summary>
    /// Dungarees are made of three pieces in the same paint: trousers, a bib up to 1.34 and braces
    /// from 1.32, which leaves no gap between bib and straps.
    /// </summary>
    public static Shape Farmer()
    {
        var (face, cut) = (new Visage(Dark, Black) { Frown = -2 }, new Tailor(Physique.Man));
        return
        [
            face.Head(),
            face.Nape(),
            face.Moustache(),
            face.BrimmedHat(Straw, SeaTeal),
            cut.Shirt(PaleTeal),
            cut.Collar(PaleTeal * 1.1f),
            cut.Front(Navy * 1.4f, 1, 1.34f, 0.2f, 0.19f, 0.014f),
            cut.Braces(Navy * 1.4f, 1.32f, 0.014f),
            cut.Sleeves(PaleTeal, Chalk, Dark, Tailor.Rolled),
            cut.Hands(Dark),
            cut.Trousers(Navy * 1.4f),
            cut.Boots(Leather),
        ];
    }

    /// <summary>
    /// The rolled sleeves end at 1.09, just below the elbow at 1.145, so the left arm's band at
    /// 1.25 to 1.33 still lies on cloth.
    /// </summary>
    public static Shape Medic()
    {
        var (face, cut) = (new Visage(Brown, Black) { Fine = true }, new Tailor(Physique.Woman));
        return
        [
            face.Head(),
            face.Nape(),
            face.Headscarf(Chalk),
            cut.Shirt(SeaTeal, hem: 0.95f),
            cut.Collar(Chalk),
            cut.Sash(Canvas, 0.014f),
            cut.Pouch(Chalk, Side.Left),
            cut.Sleeves(SeaTeal, Chalk, Brown, Tailor.Rolled),
            cut.ArmBand(Chalk, 1.25f, 1.33f, Side.Left),
            cut.Hands(Brown),
            cut.Trousers(Slate),
            cut.ThighPockets(Slate * 0.85f),
            cut.Boots(DarkTimber),
        ];
    }

    /// <summary>
    /// The skirt ends at 0.52 and the boots reach 0.3, so the trousers show between them.
    /// </summary>
    public static Shape Villager()
    {
        var (face, cut) = (new Visage(Fair, Flaxen) { Fine = true, Frown = -5 }, new Tailor(Physique.Woman));
        return
        [
            face.Head(),
            face.Bob(),
            cut.Shirt(PaleTeal),
            cut.Front(Chalk, 1.05f, 1.49f, 0.03f, 0.1f, 0.012f),
            cut.Collar(MarshOchre),
            cut.Sleeves(PaleTeal, Chalk, Fair),
            cut.Hands(Fair),
            cut.Belt(Leather, 0.022f),
            cut.Skirts(DeepTeal, hem: 0.52f),
            cut.Trousers(Slate),
            cut.Boots(Leather),
        ];
    }

    /// <summary>
    /// Chalk front and sleeves against a green shirt make the shirt look like a waistcoat. The
    /// burly build thickens arms by 1.28 but legs by only about 1.15.
    /// </summary>
    public static Shape Trader()
    {
        var (face, cut) = (new Visage(Tanned, Ginger) { Frown = -6 }, new Tailor(Physique.Burly));
        return
        [
            face.Head(),
            face.Nape(),
            face.Beard(0.06f),
            face.BrimmedHat(DarkTimber, MarshOchre),
            face.Spectacles(),
            cut.Shirt(PineGreen),
            cut.Front(Chalk, 1.2f, 1.52f, 0.01f, 0.12f, 0.012f),
            cut.Braces(Leather, 1.03f, 0.016f),
            cut.Pack(Canvas, SeaTeal),
            cut.Sleeves(Chalk, Canvas, Tanned, Tailor.Rolled),
            cut.Hands(Tanned),
            cut.Belt(Leather),
            cut.Pouch(MarshOchre, Side.Right),
            cut.Trousers(Earth),
            cut.Boots(DarkTimber),
        ];
    }

    /// <summary>
    /// The straw bands at 0.9 to 0.93 lie on bare skin just above the wrists, because the sleeves
    /// stop at 1.09. With no side named, both arms get one.
    /// </summary>
    public static Shape Hostage()
    {
        var (face, cut) = (new Visage(Tanned, Chestnut) { Frown = -16 }, new Tailor(Physique.Gaunt));
        return
        [
            face.Head(),
            face.ShortHair(),
            cut.Shirt(Chalk),
            cut.Collar(Chalk),
            cut.Front(SeaTeal, 1.2f, 1.49f, 0.05f, 0.022f, 0.014f),
            cut.Braces(DarkTimber, 1.02f, 0.013f),
            cut.Sleeves(Chalk, Canvas, Tanned, Tailor.Rolled),
            cut.ArmBand(Straw, 0.9f, 0.93f),
            cut.Hands(Tanned),
            cut.Trousers(Driftwood),
            cut.Boots(DarkTimber, top: 0.13f),
        ];
    }

    /// <summary>
    /// Shirt and open skirt share the moss paint, so together they make a coat down to 0.78.
    /// </summary>
    public static Shape Hunter()
    {
        var (face, cut) = (new Visage(Fair, Chestnut) { Frown = 8 }, new Tailor(Physique.Man));
        return
        [
            face.Head(),
            face.Nape(),
            face.Moustache(),
            face.BrimmedHat(PineGreen, Straw),
            cut.Shirt(Moss, bulk: 0.014f),
            cut.Collar(Canvas, flare: 0.025f),
            cut.Sash(Leather, 0.022f),
            cut.Sleeves(Moss, Canvas, Fair),
            cut.ArmBand(SeaTeal, 1.26f, 1.32f),
            cut.Hands(Leather),
            cut.Belt(Leather, 0.024f),
            cut.Skirts(Moss, hem: 0.78f, open: true),
            cut.Trousers(Earth),
            cut.Boots(DarkTimber, top: 0.42f),
        ];
    }
}
