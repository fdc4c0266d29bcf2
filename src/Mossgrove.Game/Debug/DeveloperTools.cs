using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// Whether this run has the developer tools: the cheat menu and its button, the level's developer panel and the
/// key triggers. Off unless the game was started with them asked for, so that no player meets them by chance;
/// every tool tests it before it builds a control or reads a key.
/// </summary>
public static class DeveloperTools
{
    /// <summary>The command-line option that switches the tools on.</summary>
    public const string OPTION = "--dev-tools";

    /// <summary>The settings-file key that switches them on ("true" or 1).</summary>
    public const string SETTING = "DeveloperTools";

    public static bool Enabled { get; set; }

    static DeveloperTools() => Statics.Register(() => Enabled = false);

    /// <summary>Whether a setting's text asks for the tools.</summary>
    public static bool IsOn(string? settingValue) =>
        settingValue is not null && (settingValue.Trim().Equals("true", StringComparison.OrdinalIgnoreCase) || settingValue.Trim() == "1");
}
