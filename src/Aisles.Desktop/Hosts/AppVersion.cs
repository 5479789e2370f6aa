namespace Aisles.Desktop.Hosts;

using System.Reflection;

/// <summary>The build's version as git tagged it, with the commit after a '+': what --version, the log and a crash report name.</summary>
public static class AppVersion
{
    public static string Full { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
