using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The catalogue of boosters and in-level powerups, one library per game mode.</summary>
public sealed partial class BoosterAndPowerupSettings : Blueprint
{
    public const string RESOURCE_NAME = "BoosterAndPowerupSettings";

    public List<BoosterAndPowerupGameModeLibrary> BoosterAndPowerupLibraries = new();
}

public sealed class BoosterAndPowerupGameModeLibrary
{
    public string GameMode = "";
    public List<BoosterOrPowerupInfo> BoosterLibrary = new();
    public List<BoosterOrPowerupInfo> PowerupLibrary = new();
}
