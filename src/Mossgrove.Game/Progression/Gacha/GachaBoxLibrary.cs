using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The chest library the reward presenter owns: the leaderboard rows' and the collection rewards' themes, each with
/// the five grades drawn from the chest pictures.
/// </summary>
public static class GachaBoxLibrary
{
    public const string LEADERBOARD = "LEADERBOARD";
    public const string PRESENT = "PRESENT";

    public static GachaBoxComponentLibraryBlueprint Build() => new()
    {
        Name = "GachaBoxComponentLibrary",
        GachaBoxComponentSets = { Set(LEADERBOARD), Set(PRESENT) },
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
                new(GachaBoxVisualPieceType.CLOSED, UiStyle.Sprite("icons/chest_closed")),
                new(GachaBoxVisualPieceType.OPEN, UiStyle.Sprite("icons/chest_open")),
            },
        }).ToList(),
    };
}
