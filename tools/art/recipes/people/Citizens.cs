/*
 * Builds the interchangeable parts of a crowd, five kinds with three choices each, on the man's
 * build. Wardrobe makes the shapes, Numbered turns each group into named parts, and People exports
 * the whole array in a single model.
 */
using static Kestrun.Art.Complexion;

namespace Kestrun.Art;

/// <summary>Parts from which a crowd is dressed at random: one face, hair, top, pants and shoes each.</summary>
public static class Citizens
{
    public static Part[] Wardrobe()
    {
        var cut = new Tailor(Physique.Man);
        Visage fair = new(Fair, Chestnut),
            brown = new(Brown, Black),
            dark = new(Dark, Black);
        // The body paint stands in for skin, which never shows, because sleeves of the default
        // length build no bare arm. So each top goes with each face.
        Shape Top(Paint body, Paint trim) => cut.Shirt(body) + cut.Collar(trim) + cut.Sleeves(body, trim, body);

        return
        [
            .. Numbered(
                "Face",
                fair.Head() + cut.Hands(Fair),
                brown.Head() + brown.Beard() + cut.Hands(Brown),
                dark.Head() + dark.Moustache() + cut.Hands(Dark)
            ),
            .. Numbered(
                "Hair",
                brown.ShortHair(),
                fair.Nape() + fair.WatchCap(Navy),
                brown.Nape() + brown.PeakedCap(Driftwood, DarkTimber)
            ),
            .. Numbered(
                "Top",
                Top(SeaTeal, Chalk) + cut.Band(Chalk, 1.3f, 1.35f, 0.013f),
                Top(Chalk, Canvas) + cut.Braces(Leather, 1.02f, 0.013f),
                Top(Moss, Canvas) + cut.Front(Chalk, 1, 1.5f, 0.04f, 0.09f, 0.012f)
            ),
            .. Numbered("Pants", cut.Trousers(Navy * 1.3f), cut.Trousers(Earth), cut.Trousers(Slate)),
            .. Numbered(
                "Shoes",
                cut.Boots(DarkTimber, top: 0.13f),
                cut.Boots(Leather),
                cut.Boots(PineGreen, top: 0.42f)
            ),
        ];
    }

    /// <summary>
    /// Numbers start at 1, so the first face is Face1; a shape inserted in the middle renames those
    /// after it.
    /// </summary>
    private static IEnumerable<Part> Numbered(string kind, params Shape[] shapes) =>
        shapes.Select((shape, index) => new Part($"{kind}{index + 1}", shape));
}
