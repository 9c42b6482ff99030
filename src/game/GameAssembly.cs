using System.Reflection;

namespace Kestrun;

/// <summary>How a host names the game to the platform, which looks here for the component types that data mentions.</summary>
public static class GameAssembly
{
    public static Assembly Value => typeof(GameAssembly).Assembly;
}
