namespace Kestrun.Platform;

/// <summary>What a scene places things on: its terrain or, when it names none, a level plane.</summary>
internal sealed class Ground
{
    public TerrainData? Terrain { get; set; }

    /// <summary>Roads, yards and the like, where nothing is scattered.</summary>
    public List<Area> KeepOff { get; } = [];

    public Vector3 PointAt(Vector2 place) => new(place.X, Terrain?.HeightAt(place.X, place.Y) ?? 0, place.Y);

    public Vector3 NormalAt(Vector2 place) => Terrain?.NormalAt(place.X, place.Y) ?? Vector3.UnitY;

    /// <summary>The turn that stands an upright thing square on the slope.</summary>
    public Quaternion TiltAt(Vector2 place) => Quaternion.FromTo(Vector3.UnitY, NormalAt(place));
}
