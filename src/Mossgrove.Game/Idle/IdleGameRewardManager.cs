using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// Answers the live-event code about idle-skin rewards, also while the idle map is not loaded: whether a reward names
/// a real skin, its shown name, and the chase-prize lesson's sentence for it. Kept across scenes; the first copy answers.
/// </summary>
public sealed partial class IdleGameRewardManager : SceneActor
{
    private static IdleGameRewardManager? _instance;

    static IdleGameRewardManager() => Statics.Register(() => _instance = null);

    public static IdleGameRewardManager? Instance => _instance != null ? _instance : null;

    public NounTypeTextLibraryBlueprint? _chasePrizeTutorialTextLibrary = ChasePrizeTexts;

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>
    /// With the map loaded, whether the reward finds its skin; without it, whether the stored business record holds the
    /// skin's entry under the reward's own (lower-case) names.
    /// </summary>
    public bool SkinRewardIsValid(EventRewardParameter reward)
    {
        if (IdleGame.Instance is { } idle)
            return idle.FindSkinFromEventReward(reward) is not null;
        if (!IdleGameDataManager.HasInstance)
            return false;
        var record = IdleGameDataManager.GetBusinessData(reward.IdleBusinessName);
        var key = string.Format(Skin.UNLOCKED_KEY, reward.IdleBusinessName, reward.IdleDecorationName, reward.IdleSkinName);
        return record is not null && record.SkinData.Any(s => s.Name == key);
    }

    public string? GetSkinDisplayNameFromEventReward(EventRewardParameter reward, object? args)
    {
        if (IdleGame.Instance is { } idle)
        {
            if (idle.FindSkinFromEventReward(reward) is not { } skin)
                return "[Missing]";
            return args is null || skin.DisplayNameLoc.Length == 0 ? skin.GetDisplayName() : Strings.Get(skin.DisplayNameTable, skin.DisplayNameLoc, args);
        }
        return IdleGameDataManager.HasInstance ? IdleGame.Configuration.GetSkinDisplayNameFromEventReward(reward, args) : null;
    }

    /// <summary>The lesson's sentence for the skin's kind of noun; the library's first sentence, with a warning, when none fits.</summary>
    public string GetChasePrizeTutorialTextFromEventReward(EventRewardParameter idleReward, object? args)
    {
        var library = _chasePrizeTutorialTextLibrary;
        if (library is null || library.TextLibrary.Count == 0 || IdleGame.Instance?.FindSkinFromEventReward(idleReward) is not { } skin)
            return "";
        var entry = library.TextLibrary.FirstOrDefault(t => t.NounType == skin.NounType);
        if (entry is null)
        {
            Log.Warning("Could not find NounType " + skin.NounType + " in the Library. Defaulting to the first element in the Library");
            entry = library.TextLibrary[0];
        }
        return args is null ? Strings.Get(entry.Table, entry.Text) : Strings.Get(entry.Table, entry.Text, args);
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
