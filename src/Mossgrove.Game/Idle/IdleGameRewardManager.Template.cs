using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class IdleGameRewardManager
{
    /// <summary>The chase-prize lesson's sentences, one per kind of noun; "{Name}" names the skin and "{Worth}" its points for its business.</summary>
    public static NounTypeTextLibraryBlueprint ChasePrizeTexts { get; } = new()
    {
        Name = "ChasePrizeTutorialTexts",
        TextLibrary =
        {
            new(NounType.SINGLE_OBJECT, IdleMapContent.NameTable, "chase_prize_single_object"),
            new(NounType.PLURAL_OBJECT, IdleMapContent.NameTable, "chase_prize_plural_object"),
            new(NounType.SINGLE_PERSON, IdleMapContent.NameTable, "chase_prize_single_person"),
            new(NounType.PLURAL_PERSON, IdleMapContent.NameTable, "chase_prize_plural_person"),
        },
    };
}
