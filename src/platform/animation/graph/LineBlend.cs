/*
 * Finds the first place not below the parameter's value, or the last place if there is none, and
 * gives that motion the whole weight unless the value lies strictly between two places.
 */
namespace Kestrun.Platform;

/// <summary>Motions placed, in ascending order, along one parameter. The two around its value share the weight.</summary>
internal sealed class LineBlend(int parameter, float[] places, Motion[] motions) : Motion
{
    public override void Collect(float[] parameters, float weight, List<WeightedClip> clips)
    {
        if (weight <= Negligible)
            return;

        var value = parameters[parameter];
        var upper = 0;
        while (upper < places.Length - 1 && places[upper] < value)
            upper++;
        if (upper == 0 || value >= places[upper])
        {
            motions[upper].Collect(parameters, weight, clips);
            return;
        }

        // The two places differ here, so the divisor is above 0. At value 3 with places 0, 2 and
        // 6, share is 0.25: the motion at 2 gets 0.75 of the weight, the one at 6 gets 0.25.
        var share = (value - places[upper - 1]) / (places[upper] - places[upper - 1]);
        motions[upper - 1].Collect(parameters, weight * (1 - share), clips);
        motions[upper].Collect(parameters, weight * share, clips);
    }
}
