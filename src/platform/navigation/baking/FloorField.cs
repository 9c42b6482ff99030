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
    private readonly List<int> rim = [];
    private int count;

    private record struct Floor(float Height, float Ceiling, int Column, int Next, bool Taken);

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

    // The floors beside a wall or a drop go, and with them all eight around each: a clearance of two cells with cut corners.
    private void TakeClearance()
    {
        rim.Clear();
        for (var z = 1; z < Size - 1; z++)
        for (var x = 1; x < Size - 1; x++)
        for (var floor = newest[z * Size + x]; floor != None; floor = floors[floor].Next)
            if (
                StepTo(floor, -1) == None
                || StepTo(floor, 1) == None
                || StepTo(floor, -Size) == None
                || StepTo(floor, Size) == None
            )
                rim.Add(floor);

        foreach (var floor in rim)
        {
            Take(floor);
            foreach (var offset in Around)
            {
                var beside = StepTo(floor, offset);
                if (beside == None)
                    continue;
                Take(beside);
                var across = Math.Abs(offset) == 1 ? Size : 1;
                TakeIfAny(StepTo(beside, across));
                TakeIfAny(StepTo(beside, -across));
            }
        }
    }

    private void TakeIfAny(int floor)
    {
        if (floor != None)
            Take(floor);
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
