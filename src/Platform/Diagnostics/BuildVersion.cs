using System.Reflection;

namespace DepotDriver.Platform.Diagnostics;

/// <summary>The version this build was made as (from the nearest git tag), the same in every assembly
/// of the game: what <c>--version</c>, the headless report, the menu and the package names show.</summary>
public static class BuildVersion
{
    /// <summary>A semantic version such as "1.2.0" or "0.0.0-alpha.0.385".</summary>
    public static string Text { get; } = Read(typeof(BuildVersion).Assembly);

    /// <summary>The assembly's informational version, or its plain version when it has none.</summary>
    public static string Read(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
