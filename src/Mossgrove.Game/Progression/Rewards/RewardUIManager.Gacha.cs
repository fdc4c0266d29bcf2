namespace Mossgrove.Progression;

public sealed partial class RewardUIManager
{
    private GachaBoxComponentLibraryBlueprint? _gachaBoxComponentLibrary;

    public GachaBoxComponentLibraryBlueprint? GachaBoxComponentLibrary => _gachaBoxComponentLibrary;

    /// <summary>Authoring: the chest library the scene hands to the presenter.</summary>
    public void SetGachaBoxComponentLibrary(GachaBoxComponentLibraryBlueprint? library) => _gachaBoxComponentLibrary = library;

    /// <summary>The grades of the theme, matched ignoring case; none without a library or such a theme.</summary>
    public List<GachaBoxComponents>? GetGachaBoxComponents(string setKey) => _gachaBoxComponentLibrary?.FindSet(setKey)?.GachaBoxData;

    /// <summary>One piece's picture of one grade in a theme; none when any of the three is missing.</summary>
    public Engine.Sprite? GetGachaBoxVisual(string setKey, ChestRewardType chestType, GachaBoxVisualPieceType visualType) =>
        _gachaBoxComponentLibrary?.FindSet(setKey)?.GetGachaComponents(chestType)?.GetPieceVisual(visualType);
}
