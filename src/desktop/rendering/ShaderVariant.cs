/*
 * Decides which shader files and switches a batch is drawn with. BatchPainter compiles what All
 * lists and later looks programs up by the results of ForPicture and ForShadow, relying on the
 * record's equality by value. All calls these same two methods, so a new rule in them is compiled
 * without further change, but a new parameter must be added to its query as well.
 */
namespace Kestrun.Desktop;

/// <summary>One program: two shader files and the switches that they are compiled with.</summary>
internal readonly record struct ShaderVariant(string Vertex, string Fragment, Features Features)
{
    /// <summary>Rare surfaces get every switch that they might need, in place of a program for each combination.</summary>
    private const Features Full = Features.Textured | Features.Lamps;

    public static ShaderVariant ForPicture(Shading shading, bool skinned, bool textured, bool lamplit, bool decal)
    {
        Features skin = skinned ? Features.Skinned : Features.None;
        Features texture = textured ? Features.Textured : Features.None;
        Features lamps = lamplit ? Features.Lamps : Features.None;
        // The order matters: a decal takes the surface shader whatever its shading. Switches that
        // an arm leaves out, such as skinning for foliage, are dropped, so these batches share a
        // program.
        return shading switch
        {
            _ when decal => Surface(skin | Full | Features.Decal),
            Shading.Dissolve => Surface(skin | Full | Features.Dissolve),
            Shading.Foliage => Surface(Features.Foliage | (textured ? Full : lamps)),
            Shading.Ground => new("ground.vert", "ground.frag", lamps),
            Shading.Unlit => new("unlit.vert", "unlit.frag", skin | texture),
            Shading.Water => new("water.vert", "water.frag", Features.None),
            Shading.Sky => new("sky.vert", "sky.frag", Features.None),
            Shading.Clouds => new("sky.vert", "clouds.frag", Features.Clouds),
            Shading.SkyDisc => new("sky.vert", "disc.frag", Features.Disc),
            _ => Surface(skin | (textured ? Full : lamps)),
        };

        static ShaderVariant Surface(Features features) => new("surface.vert", "surface.frag", features);
    }

    /// <summary>
    /// Foliage comes before skinning, so a skinned foliage batch gets the foliage program alone.
    /// </summary>
    public static ShaderVariant ForShadow(Shading shading, bool skinned) =>
        new(
            "shadow.vert",
            "shadow.frag",
            shading == Shading.Foliage ? Features.Foliage
                : skinned ? Features.Skinned
                : Features.None
        );

    /// <summary>Every variant that a frame can ask for.</summary>
    public static IEnumerable<ShaderVariant> All()
    {
        // Tries each combination of inputs. Many give the same variant, and Distinct keeps a
        // program from being compiled twice.
        bool[] either = [false, true];
        return (
            from shading in Enum.GetValues<Shading>()
            from skinned in either
            from textured in either
            from lamplit in either
            from decal in either
            from variant in new[]
            {
                ForPicture(shading, skinned, textured, lamplit, decal),
                ForShadow(shading, skinned),
            }
            select variant
        ).Distinct();
    }

    public IEnumerable<string> Defines()
    {
        // A lambda in a struct cannot capture this, hence the local copy.
        Features features = Features;
        // None drops out, as its bits are zero. Textured | Lamps, which is 12, yields TEXTURED and
        // LAMPS.
        return Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString().ToUpperInvariant());
    }
}
