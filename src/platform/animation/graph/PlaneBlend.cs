namespace Kestrun.Platform;

/// <summary>
/// Motions placed freely on the plane of two parameters. A motion's influence is 1 at its own place and falls in a
/// straight line to 0 at each other motion's place.
/// </summary>
internal sealed class PlaneBlend(int xParameter, int yParameter, Vector2[] places, Motion[] motions) : Motion
{
    public override void Collect(float[] parameters, float weight, List<WeightedClip> clips)
    {
        if (weight <= Negligible)
            return;

        var point = new Vector2(parameters[xParameter], parameters[yParameter]);
        Span<float> influences = stackalloc float[places.Length];
        var total = 0f;
        for (var i = 0; i < places.Length; i++)
            total += influences[i] = Influence(i, point);
        for (var i = 0; i < places.Length; i++)
            motions[i].Collect(parameters, weight * influences[i] / total, clips);
    }

    private float Influence(int motion, Vector2 point)
    {
        var offset = point - places[motion];
        var influence = 1f;
        for (var other = 0; other < places.Length && influence > 0; other++)
        {
            if (other == motion)
                continue;
            var toOther = places[other] - places[motion];
            influence = Math.Min(influence, 1 - Vector2.Dot(offset, toOther) / toOther.LengthSquared());
        }
        return Math.Max(influence, 0);
    }
}
