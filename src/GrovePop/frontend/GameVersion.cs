using System.Reflection;

namespace GrovePop.Frontend;

/// <summary>The game's version, set once in the build (Directory.Build.props) and read from the assembly.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
}
