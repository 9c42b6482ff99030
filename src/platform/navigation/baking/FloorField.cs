namespace Kestrun.Platform;

/// <summary>The heights at which a walker can stand in each cell of a tile and its border.</summary>
internal sealed class FloorField
{
    public const int None = -1;
    private const int Size = NavigationGrid.BakedCells;
    private const int Border = NavigationGrid.BorderCells;

    /// <summary>Metres by which a steep face may stand out of a floor, as a stair's riser does, without spoiling it.</summary>
    private const float Lip = 0.15f;

    private readonly int[] newest = new int[Size * Size];
    private Floor[] floors = new Floor[Size * Size * 2];
    private readonly List<int> spreading = [];
    private Blocked[] nearest = [];
    private int count;

    private record struct Floor(float Height, float Ceiling, int Column, int Next, bool Taken);

    /// <summary>
    /// A cell that a floor cannot step into, and the squared distance in half cells from its middle to the floor's cell.
    /// </summary>
    private readonly record struct Blocked(int X, int Z, int Gap);

    /// <summary>A walker's radius in half cells, squared.</summary>
    private const float Reach =
        4
        * NavigationGrid.WalkerRadius
        * NavigationGrid.WalkerRadius
        / (NavigationGrid.CellSize * NavigationGrid.CellSize);

    public void Clear()
    {
        Array.Fill(newest, None);
        count = 0;
    }

    public float Height(int floor) => floors[floor].Height;

    public void Take(int floor) => floors[floor].Taken = true;

    /// <summary>Adds a floor at a cell counted from the tile's origin.</summary>
    public void Add(int x, int z, float height) => Add(Column(x, z), height, float.MaxValue);

    /// <summary>Any floor of the cell that is not taken yet; with <paramref name="after"/>, the next such floor.</summary>
    public int Free(int x, int z, int after = None)
    {
        var floor = after == None ? newest[Column(x, z)] : floors[after].Next;
        while (floor != None && floors[floor].Taken)
            floor = floors[floor].Next;
        return floor;
    }

    /// <summary>The floor of the cell that is not taken yet and continues one at the given height.</summary>
    public int FreeNear(int x, int z, float height)
    {
        for (var floor = newest[Column(x, z)]; floor != None; floor = floors[floor].Next)
            if (!floors[floor].Taken && MathF.Abs(floors[floor].Height - height) < NavigationGrid.SameFloor)
                return floor;
        return None;
    }

    /// <summary>Finds the tops of solids that are level, have headroom and lie clear of walls and drops.</summary>
    public void FillFrom(SolidField solids, float lowestFloor)
    {
        Clear();
        for (var column = 0; column < Size * Size; column++)
        for (var index = solids.Lowest(column); index != SolidField.None; index = solids[index].Above)
        {
            ref readonly var solid = ref solids[index];
            var ceiling = solid.Above == SolidField.None ? float.MaxValue : solids[solid.Above].Bottom;
            if (
                solid.Top - solid.Tread <= Lip
                && ceiling - solid.Top >= NavigationGrid.WalkerHeight
                && solid.Top >= lowestFloor
            )
                Add(column, solid.Top, ceiling);
        }
        TakeClearance();
    }

    private static int Column(int x, int z) => (z + Border) * Size + x + Border;

    private static ReadOnlySpan<int> Around => [-1, 1, -Size, Size];

    private void Add(int column, float height, float ceiling)
    {
        if (count == floors.Length)
            Array.Resize(ref floors, count * 2);
        floors[count] = new(height, ceiling, column, newest[column], Taken: false);
        newest[column] = count++;
    }

    // A floor goes when its cell comes within a walker's radius of the middle of a cell that it cannot step into, one of a
    // wall or beyond a drop. The wall may run anywhere across the cell that it blocks: reckoned from the middle, the mesh
    // keeps most of a radius from walls at any angle and still leaves a 1.2 m door open. The nearest such cell is handed on
    // from floor to floor, out from those beside it, as far as a radius.
    private void TakeClearance()
    {
        if (nearest.Length < count)
            Array.Resize(ref nearest, floors.Length);
        Array.Fill(nearest, new Blocked(0, 0, int.MaxValue), 0, count);
        spreading.Clear();
        for (var z = 1; z < Size - 1; z++)
        for (var x = 1; x < Size - 1; x++)
        for (var floor = newest[z * Size + x]; floor != None; floor = floors[floor].Next)
            foreach (var offset in Around)
                if (StepTo(floor, offset) == None)
                    Offer(floor, x + offset % Size, z + offset / Size);

        for (var next = 0; next < spreading.Count; next++)
        {
            var floor = spreading[next];
            var (x, z) = (floors[floor].Column % Size, floors[floor].Column / Size);
            if (x == 0 || z == 0 || x == Size - 1 || z == Size - 1)
                continue;
            foreach (var offset in Around)
                if (StepTo(floor, offset) is var beside && beside != None)
                    Offer(beside, nearest[floor].X, nearest[floor].Z);
        }
        foreach (var floor in spreading)
            Take(floor);
    }

    /// <summary>Notes a cell that the floor cannot step into, when it is the nearest yet and within reach.</summary>
    private void Offer(int floor, int x, int z)
    {
        var column = floors[floor].Column;
        var across = Math.Max(2 * Math.Abs(column % Size - x) - 1, 0);
        var along = Math.Max(2 * Math.Abs(column / Size - z) - 1, 0);
        var gap = across * across + along * along;
        if (gap >= Reach || gap >= nearest[floor].Gap)
            return;
        nearest[floor] = new(x, z, gap);
        spreading.Add(floor);
    }

    private int StepTo(int from, int columnOffset)
    {
        ref readonly var here = ref floors[from];
        for (var floor = newest[here.Column + columnOffset]; floor != None; floor = floors[floor].Next)
        {
            ref readonly var there = ref floors[floor];
            if (
                MathF.Abs(there.Height - here.Height) <= NavigationGrid.StepHeight
                && there.Ceiling - here.Height >= NavigationGrid.WalkerHeight
                && here.Ceiling - there.Height >= NavigationGrid.WalkerHeight
            )
                return floor;
        }
        return None;
    }
}
