/*
 * Dresses a soldier, a scientist and two infected people as shapes that People exports. Clothes
 * are cut first; for the infected, Ragged then moves points of the finished cloth, and Growths
 * adds coral to trunk, head and right arm. The sickly paint also stands for bare skin where the
 * infected wear a shirt, trousers or boots in it.
 */
using static Kestrun.Art.Complexion;

namespace Kestrun.Art;

/// <summary>The staff and guards of Corvane Station, and what their work has made of people.</summary>
public static class Outsiders
{
    /// <summary>
    /// The armour is cut by a tailor of its own, so it must be given the same physique as the
    /// clothes below it.
    /// </summary>
    public static Shape Soldier()
    {
        var (face, cut) = (new Visage(Brown, Black) { Frown = 12 }, new Tailor(Physique.Man));
        // One rod is laid out on the right, where x is positive, and BothSides supplies the left
        // one.
        var filter = Rod(V(0.035f, 1.61f, 0.11f), V(0.07f, 1.585f, 0.15f), 0.028f).BothSides().Painted(Steel);
        return
        [
            face.Head(),
            face.Helmet(Olive),
            face.Mask(Charcoal),
            face.Goggles(Charcoal, Pane),
            Visage.Worn(filter),
            cut.Shirt(Olive),
            Heroes.Armor(Physique.Man),
            cut.Sleeves(Olive, Iron, Brown),
            cut.Hands(Charcoal),
            cut.Belt(Iron),
            cut.Trousers(Olive),
            cut.KneePads(Iron),
            cut.Boots(Charcoal),
        ];
    }

    /// <summary>
    /// Shirt, collar and open skirt in one paint form a coat down to 0.6, with the teal front
    /// showing on the chest.
    /// </summary>
    public static Shape Scientist()
    {
        var (face, cut) = (new Visage(Fair, Silver * 0.85f) { Fine = true, Frown = -6 }, new Tailor(Physique.Woman));
        var coat = White.Mix(Chalk, 0.5f);
        return
        [
            face.Head(),
            face.Bun(),
            face.Spectacles(),
            cut.Shirt(coat, bulk: 0.014f),
            cut.Front(SeaTeal, 1.14f, 1.49f, 0.01f, 0.1f, 0.018f),
            cut.Collar(coat),
            cut.Pinned(Box(0.035f, 0.05f, 0.01f).Painted(MarshOchre), -0.068f, 1.3f, 0.018f),
            cut.Sleeves(coat, coat * 0.9f, Fair),
            cut.Hands(PaleTeal),
            cut.Skirts(coat, hem: 0.6f, open: true),
            cut.Trousers(Slate),
            cut.Boots(Charcoal, top: 0.13f),
        ];
    }

    /// <summary>
    /// Tearing is limited to the edges: the wrap's at 1.1 lies under 1.12, and the sleeve's at 1.26
    /// between 1.25 and 1.27, so the bare arm below 1.25 keeps its form. Low boots in a darker skin
    /// paint pass for feet below the bare shins.
    /// </summary>
    public static Shape InfectedMan()
    {
        var (face, cut) = (new Visage(Sickly, Iron) { Infected = true, Frown = 20 }, new Tailor(Physique.Gaunt));
        return
        [
            face.Head(),
            face.Nape(),
            cut.Shirt(Sickly, bulk: 0),
            Ragged(cut.Wrap(Driftwood * 0.8f, 1.1f, 1.52f, 0.012f), 1.12f),
            cut.Front(Sickly * 0.85f, 1.2f, 1.5f, 0.02f, 0.11f, 0.015f),
            Ragged(cut.Sleeves(Driftwood * 0.8f, Driftwood * 0.6f, Sickly, 1.26f), 1.27f, 1.25f),
            cut.Hands(Sickly.Mix(DeepTeal, 0.5f)),
            cut.Trousers(Slate * 0.8f, hem: 0.36f, shins: Sickly),
            cut.Boots(Sickly * 0.8f, top: 0.13f),
            Growths(),
        ];
    }

    /// <summary>
    /// Trousers in the skin paint act as bare legs below the skirt, whose hem at 0.62 falls inside
    /// the torn zone under 0.65.
    /// </summary>
    public static Shape InfectedWoman()
    {
        var (face, cut) = (
            new Visage(Sickly, Black)
            {
                Infected = true,
                Fine = true,
                Frown = 20,
            },
            new Tailor(Physique.Woman)
        );
        var dress = Slate.Mix(Brick, 0.35f);
        return
        [
            face.Head(),
            face.Bob(),
            cut.Shirt(dress).Mottled(0.12f),
            cut.Sleeves(dress, dress * 0.8f, Sickly, Tailor.Sleeveless),
            cut.Hands(Sickly.Mix(DeepTeal, 0.5f)),
            Ragged(cut.Skirts(dress, hem: 0.62f), 0.65f),
            cut.Trousers(Sickly),
            cut.Boots(Sickly * 0.8f, top: 0.13f),
            Growths(),
        ];
    }

    /// <summary>Tears the edge of cloth that lies between two heights.</summary>
    private static Shape Ragged(Shape cloth, float below, float above = 0) =>
        cloth
            .Warped(point =>
                point.Y < below && point.Y > above ? point - Vector3.UnitY * (0.12f * Noise.Hash(point, 3)) : point
            )
            .Mottled(0.12f);

    /// <summary>Coral that breaks out of the left shoulder, the back and the skull.</summary>
    private static Shape Growths() =>
        Tailor.OnTrunk(
            Coral.Clump(V(-0.14f, 1.46f, -0.03f), V(-0.5f, 1, -0.3f), 0.2f, 1)
                + Coral.Clump(V(0.04f, 1.3f, -0.09f), V(0.2f, 0.5f, -1), 0.19f, 2)
        )
        + Visage.Worn(Coral.Clump(V(0.05f, 1.77f, 0.01f), V(0.7f, 1, 0), 0.1f, 3))
        + Tailor.OnArms(Coral.Clump(V(0.02f, 1.04f, 0), V(1, 0.4f, -0.3f), 0.1f, 4), Side.Right);
}
