namespace Kestrun.Platform;

/// <summary>One parallelogram of the 2-D overlay, in pixels from the screen's top left.</summary>
/// <param name="Corner">Where the picture's top left corner lies.</param>
/// <param name="Across">From there to its top right corner.</param>
/// <param name="Down">From there to its bottom left corner.</param>
/// <param name="Source">The part of the picture, 0 to 1 from its top left.</param>
/// <param name="Picture">None for a glyph or for plain colour.</param>
/// <param name="IsGlyph">The source lies in the glyph atlas.</param>
public readonly record struct OverlayQuad(
    Vector2 Corner,
    Vector2 Across,
    Vector2 Down,
    Rect Source,
    Color Color,
    Texture? Picture,
    bool IsGlyph,
    OverlayClip Clip
);
