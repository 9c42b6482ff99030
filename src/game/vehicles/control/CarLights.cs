namespace Kestrun;

/// <summary>A car's lamps.</summary>
public sealed class CarLights
{
    public List<Light> frontLights = [];
    public List<Light> brakeLights = [];
    public List<Light> reverseLights = [];

    /// <summary>The first front light speaks for all of them.</summary>
    public bool AreFrontLightsOn => frontLights is [{ Enabled: true }, ..];
}
