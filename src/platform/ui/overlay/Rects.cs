namespace Kestrun.Platform;

/// <summary>Rectangle arithmetic shared by the HUD and the GUI.</summary>
internal static class Rects
{
    private const float Far = 1 << 16;

    public static Rect Everything => new(-Far, -Far, 2 * Far, 2 * Far);

    public static Rect Between(Vector2 min, Vector2 max) => At(min, max - min);

    public static Rect At(Vector2 corner, Vector2 size) =>
        new(corner.X, corner.Y, MathF.Max(0, size.X), MathF.Max(0, size.Y));

    extension(Rect box)
    {
        public Vector2 End => box.Position + box.Size;
        public bool HasArea => box.Width > 0 && box.Height > 0;

        public Rect Inset(Vector2 by) => Between(box.Position + by, box.End - by);

        /// <summary>The same place on the screen, counted from the other one of top and bottom.</summary>
        public Rect FlippedOnScreen() => new(box.X, Screen.Height - box.End.Y, box.Width, box.Height);

        /// <summary>The upright rectangle around the transformed one.</summary>
        public Rect Through(Matrix3x2 matrix)
        {
            var center = Vector2.Transform(box.Center, matrix);
            var reach = (Vector2.Abs(matrix.X * box.Width) + Vector2.Abs(matrix.Y * box.Height)) / 2;
            return Between(center - reach, center + reach);
        }

        /// <summary>The largest rectangle of a picture's shape, centred in this one.</summary>
        public Rect Fitting(Texture picture)
        {
            var size = new Vector2(picture.Width, picture.Height);
            size *= MathF.Min(box.Width / size.X, box.Height / size.Y);
            return At(box.Position + (box.Size - size) / 2, size);
        }
    }
}
