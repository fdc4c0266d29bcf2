namespace Mossgrove.Progression;

public sealed partial class RewardUIManager
{
    private GachaBoxComponentLibraryBlueprint? _gachaBoxLibrary;

    public GachaBoxComponentLibraryBlueprint? GachaBoxLibrary { get => _gachaBoxLibrary; set => _gachaBoxLibrary = value; }

    /// <summary>The grades of the theme, matched ignoring case; none without a library or such a theme.</summary>
    public List<GachaBoxComponents>? GetGachaBoxComponents(string setKey) => _gachaBoxLibrary?.FindSet(setKey)?.GachaBoxData;

    /// <summary>One piece's picture of one grade in a theme; none when any of the three is missing.</summary>
    public Engine.Sprite? GetGachaBoxVisual(string setKey, ChestRewardType chestType, GachaBoxVisualPieceType visualType) =>
        _gachaBoxLibrary?.FindSet(setKey)?.GetGachaComponents(chestType)?.GetPieceVisual(visualType);
}
