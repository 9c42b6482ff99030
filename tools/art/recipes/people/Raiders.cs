/*
 * Dresses five raiders, each method returning one shape for People to export. They share the red
 * and the soot, and differ in headgear, clothes and partly in build. Gear modelled here, such as
 * the visor, patch and spikes, is placed at body heights and then passed to Visage.Worn for the
 * head or Tailor.OnArms for the arms.
 */
using static Kestrun.Art.Complexion;

namespace Kestrun.Art;

/// <summary>The gang that holds the roads. Each wears red, and each has an outline of their own.</summary>
public static class Raiders
{
    private const float Scowl = 18;

    private static readonly Paint Soot = Charcoal * 1.35f;

    /// <summary>
    /// The plate sits on the left shoulder alone; leaving out the side would put one on each arm.
    /// </summary>
    public static Shape Masked()
    {
        var (face, cut) = (new Visage(Fair, Black) { Frown = Scowl }, new Tailor(Physique.Man));
        return
        [
            face.Head(),
            face.ShortHair(),
            face.Mask(SignalRed),
            cut.Shirt(Soot),
            cut.Front(Rust, 1.03f, 1.5f, 0.07f, 0.11f, 0.012f),
            cut.Sash(Leather, 0.02f),
            cut.Sleeves(Rust, Rust * 0.8f, Fair, Tailor.Rolled),
            cut.ShoulderPlates(Iron, Side.Left),
            cut.Hands(Charcoal),
            cut.Belt(DarkTimber),
            cut.Trousers(Mud),
            cut.ThighPockets(Mud * 0.8f),
            cut.Boots(Charcoal),
        ];
    }

    /// <summary>
    /// The second paint of Visage is the hair, so the crest is red. Sleeves end at 1.35, which
    /// leaves the bands at 0.92 to 1.05 on bare forearms.
    /// </summary>
    public static Shape Scout()
    {
        var (face, cut) = (new Visage(Brown, SignalRed) { Frown = Scowl, Fine = true }, new Tailor(Physique.Woman));
        return
        [
            face.Head(),
            face.Crest(),
            cut.Shirt(Soot),
            cut.Collar(SignalRed, flare: 0.02f),
            cut.Sash(SignalRed, 0.014f),
            cut.Sleeves(Soot, Soot, Brown, Tailor.Sleeveless),
            cut.ArmBand(SignalRed, 0.92f, 1.05f),
            cut.Hands(Charcoal),
            cut.Belt(Leather),
            cut.Pouch(Leather, Side.Left),
            cut.Trousers(Rust * 0.7f),
            cut.KneePads(Iron),
            cut.Boots(Charcoal, top: 0.4f),
        ];
    }

    /// <summary>
    /// Hood, shirt and sleeves need the same red at 0.85, or the hood would look like a separate
    /// garment.
    /// </summary>
    public static Shape Hooded()
    {
        var (face, cut) = (new Visage(Tanned, Black) { Frown = Scowl }, new Tailor(Physique.Man));
        return
        [
            face.Head(),
            face.Hood(SignalRed * 0.85f),
            face.Mask(Charcoal),
            face.Goggles(Iron, Lamp),
            cut.Shirt(SignalRed * 0.85f),
            cut.Wrap(Soot, 1.04f, 1.38f, 0.02f),
            cut.Pockets(Mud, 1.16f, 0.03f),
            cut.Sleeves(SignalRed * 0.85f, Soot, Tanned),
            cut.Hands(Tanned),
            cut.Trousers(Soot),
            cut.KneePads(Mud),
            cut.Boots(DarkTimber),
        ];
    }

    /// <summary>In a welder's mask and plates cut from a hull.</summary>
    public static Shape Heavy()
    {
        // No frown is set, because the visor covers the face.
        var (face, cut) = (new Visage(Tanned, Black), new Tailor(Physique.Burly));
        // The last number of a section is its reach to the back. At the chin it is -0.02, which
        // puts the rear edge in front of the axis, clear of the neck. At 1.685 the iron's front
        // lies at about 0.146, so the slit at 0.14 is partly sunk in it.
        var visor =
            Section
                .Stack(
                    Section.Round,
                    new(1.52f, 0.07f, 0.13f, -0.02f),
                    new(1.62f, 0.108f, 0.15f, 0.02f),
                    new(1.77f, 0.108f, 0.14f, 0.02f)
                )
                .Painted(Iron) + Box(0.11f, 0.026f, 0.02f).At(0, 1.685f, 0.14f).Painted(Lamp).Made(Finish.Glow);
        // Laid out round the arm's own axis: x 0.03 is outward from the shoulder, and 1.48 is 0.05
        // above its joint. OnArms brings it to both sides.
        var spike = Lathe(4, (0.028f, 0), (0, 0.13f)).Turned(roll: -30).At(0.03f, 1.48f, 0.04f).BothEnds();
        return
        [
            face.Head(),
            face.Helmet(SignalRed * 0.85f),
            Visage.Worn(visor),
            cut.Shirt(Soot),
            cut.Wrap(Rust, 1.1f, 1.42f, 0.028f),
            cut.Front(Iron, 1.14f, 1.4f, 0.18f, 0.24f, 0.042f),
            cut.Rear(Iron, 1.14f, 1.4f, 0.2f, 0.042f),
            cut.Sleeves(Soot, Soot, Tanned, Tailor.Sleeveless),
            cut.ShoulderPlates(SignalRed * 0.85f),
            Tailor.OnArms(spike.Painted(Steel)),
            cut.ArmBand(Iron, 0.91f, 1.06f),
            cut.Hands(Charcoal),
            cut.Belt(DarkTimber),
            cut.Trousers(Soot),
            cut.KneePads(Rust),
            cut.Boots(Charcoal),
        ];
    }

    /// <summary>In a dead captain's cap and a long red coat.</summary>
    public static Shape Leader()
    {
        var (face, cut) = (new Visage(Fair, Silver * 0.7f) { Frown = Scowl }, new Tailor(Physique.Man));
        // Shirt, sleeves and open skirt all take this paint, so that they read as one coat down to
        // 0.55.
        var coat = SignalRed * 0.78f;
        // Negative x is the person's left, so the patch covers that eye only, level with the Eyes
        // socket at 1.68. The strap rises from there across the brow.
        var patch =
            Box(0.038f, 0.032f, 0.008f).At(-0.037f, 1.681f, 0.106f)
            + Beam(V(-0.08f, 1.665f, 0.1f), V(0.04f, 1.735f, 0.106f), 0.01f, 0.007f);
        return
        [
            face.Head(),
            face.Nape(),
            face.Beard(0.05f),
            face.PeakedCap(Soot, Charcoal),
            Visage.Worn(patch.Painted(Charcoal)),
            cut.Shirt(coat, bulk: 0.014f),
            cut.Front(Charcoal, 1.03f, 1.5f, 0.06f, 0.13f, 0.018f),
            cut.Collar(Canvas, flare: 0.05f),
            cut.Sash(Brass * 0.8f, 0.024f),
            cut.Sleeves(coat, Charcoal, Fair),
            cut.ShoulderPlates(Brass * 0.8f, Side.Left),
            cut.Hands(Charcoal),
            cut.Belt(Charcoal, 0.024f),
            cut.Skirts(coat, hem: 0.55f, open: true),
            cut.Trousers(Soot),
            cut.Boots(Charcoal, top: 0.42f),
        ];
    }
}
