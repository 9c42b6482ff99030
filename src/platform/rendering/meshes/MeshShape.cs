namespace Kestrun.Platform;

/// <summary>Plain meshes that need no model file. Each is one metre across.</summary>
public enum MeshShape
{
    None,

    /// <summary>An upright square that faces +z.</summary>
    Card,

    /// <summary>The circle within a card.</summary>
    Disc,

    /// <summary>A level square that faces up.</summary>
    Sheet,
    Box,
    Ball,

    /// <summary>A ball seen from inside, for the sky.</summary>
    Dome,
}
