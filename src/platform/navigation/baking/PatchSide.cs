namespace Kestrun.Platform;

/// <summary>A side of a cell, patch or tile. East is +x and north is +z.</summary>
internal enum PatchSide
{
    West,
    East,
    South,
    North,
}

internal static class PatchSides
{
    public static ReadOnlySpan<PatchSide> All => [PatchSide.West, PatchSide.East, PatchSide.South, PatchSide.North];

    public static int StepX(this PatchSide side) =>
        side == PatchSide.East ? 1
        : side == PatchSide.West ? -1
        : 0;

    public static int StepZ(this PatchSide side) =>
        side == PatchSide.North ? 1
        : side == PatchSide.South ? -1
        : 0;
}
