using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The chest library the reward presenter owns: the leaderboard rows' and the collection rewards' themes, each with
/// the five grades, each in its own finish.
/// </summary>
public static class GachaBoxLibrary
{
    public const string LEADERBOARD = "LEADERBOARD";
    public const string PRESENT = "PRESENT";
    /// <summary>The chests the live events' steps come in.</summary>
    public const string CHEST = "CHEST";

    public static GachaBoxComponentLibraryBlueprint Build() => new()
    {
        Name = "GachaBoxComponentLibrary",
        GachaBoxComponentSets = { Set(LEADERBOARD), Set(PRESENT), Set(CHEST) },
    };

    private static GachaBoxComponentSet Set(string key) => new()
    {
        SetKey = key,
        GachaBoxData = Enum.GetValues<ChestRewardType>().Where(t => t != ChestRewardType.None).Select(type => new GachaBoxComponents
        {
            Type = type,
            GachaBoxUI = GachaBoxUI.Template,
            Visuals =
            {
                new(GachaBoxVisualPieceType.CLOSED, UiStyle.Sprite(Picture("closed", type))),
                new(GachaBoxVisualPieceType.OPEN, UiStyle.Sprite(Picture("open", type))),
            },
        }).ToList(),
    };

    /// <summary>Each grade has its own finish: iron bands, bronze, silver on blue, gold on red, gold on violet.</summary>
    public static string Picture(string state, ChestRewardType type) => $"icons/chest_{state}_{type.ToString().ToLowerInvariant()}";
}
