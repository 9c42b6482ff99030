namespace Kestrun.Platform;

/// <summary>Keeps values that are not numbers out of the simulation, where one would spread to everything it touches.</summary>
internal static class Finite
{
    public static bool Accept(Vector3 value, Component target, string what)
    {
        if (value.IsValid)
            return true;

        Log.Error($"Refused {what} {value}, which is not finite.", target);
        return false;
    }

    public static bool Accept(float value, Component target, string what) =>
        float.IsFinite(value) || Accept(new Vector3(value), target, what);
}
