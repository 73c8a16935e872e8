using System.Reflection;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Replays;

/// <summary>The game's version as its build names it (with the commit it was built from): what a replay must match.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameSetup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameSetup).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
