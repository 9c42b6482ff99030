namespace Kestrun.Art;

/// <summary>A door or window, placed along a wall from its middle. Seen from outside, +x is to the left.</summary>
internal sealed record Opening(float X, float Width, float Bottom, float Top)
{
    public bool IsDoor => Bottom == 0;

    public float From => X - Width / 2;

    public float To => X + Width / 2;

    public static Opening Door(float x, float width = 1.5f, float height = 2.5f) => new(x, width, 0, height);

    public static Opening Window(float x, float sill = 1.1f, float width = 1, float height = 1.2f) =>
        new(x, width, sill, sill + height);
}
