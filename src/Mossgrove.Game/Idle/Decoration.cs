using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Idle;

/// <summary>
/// One place of a business where the player chooses the look: its options in scene order (which fixes their numbers),
/// the selected one counted from 1, and what the map shows of it. A slot retires whole when one of its options retires.
/// </summary>
public sealed partial class Decoration : SceneActor
{
    public const string CURRENT_SLOT_KEY = "{0}_{1}_DECORATION_SLOT";

    public string DecorateSlotName = "DecorateSlotName";
    public string DisplayName = "Display Name";
    public List<Skin> SkinOptions = new();
    public Business Business = null!;
    public DecorationView? View;
    private BusinessDecorationData _decorationData = new();
    public DecorationFanfareAnimation? FanfareAnimation;

    /// <summary>The point of the map that belongs to the slot: the map snaps there and its bubble is placed from it.</summary>
    public SceneNode? ScrollLocation;

    protected override void Awake() => FanfareAnimation ??= GetComponentInChildren<DecorationFanfareAnimation>(true);

    public void SetUp()
    {
        SkinOptions = GetComponentsInChildren<Skin>(true);
        Business = GetComponentInParent<Business>()!;
        View = GetComponent<DecorationView>();
        foreach (var skin in SkinOptions)
            skin.SetUp();
    }

    public string GetSlotKeyName() => string.Format(CURRENT_SLOT_KEY, Business.BusinessName, DecorateSlotName);

    public void SetData(BusinessDecorationData decorationData, IReadOnlyDictionary<string, BusinessSkinData> skinDict)
    {
        _decorationData = decorationData;
        foreach (var skin in SkinOptions)
        {
            if (skinDict.TryGetValue(skin.GetKeyName(), out var record))
                skin.SetData(Business, record);
            else
                skin.CreateData(Business);
        }
    }

    public void CreateData()
    {
        _decorationData = new BusinessDecorationData { Name = GetSlotKeyName() };
        foreach (var skin in SkinOptions)
            skin.CreateData(Business);
    }

    public int GetCurrentOptionIndex() => _decorationData.SelectedIndex;

    /// <summary>Stores the selection at once; the map follows only when the caller shows the slot.</summary>
    public void SetCurrentOptionIndex(int val)
    {
        _decorationData.SelectedIndex = val;
        Business.UpdateDecorationData(GetSlotKeyName(), _decorationData);
    }

    public void Select(Skin? option) => SetCurrentOptionIndex(option is null ? 0 : SkinOptions.IndexOf(option) + 1);

    /// <summary>The selected option while it is owned; a selection of a locked or missing option counts as none.</summary>
    public Skin? GetCurrentlySelected()
    {
        var index = _decorationData.SelectedIndex;
        if (SkinOptions.Count == 0 || index < 1 || index > SkinOptions.Count)
            return null;
        var skin = SkinOptions[index - 1];
        return skin.IsUnlocked() ? skin : null;
    }

    public Skin? GetDefaultSkin() => SkinOptions.Count > 0 ? SkinOptions[0] : null;

    public Skin? GetSkin(string skinName) =>
        SkinOptions.FirstOrDefault(s => string.Equals(s.DecorateOptionName, skinName, StringComparison.OrdinalIgnoreCase));

    public int GetUnlockedSkinCount() => SkinOptions.Count(s => s.IsUnlocked());

    public bool IsDeprecated() => SkinOptions.Any(s => s.IsDeprecated);

    /// <summary>The first option a running live event offers as a prize; none when no event offers one.</summary>
    public SkinPromoInfo? GetSkinPromo()
    {
        if (EventManager.Instance is not { } events)
            return null;
        var offered = SkinOptions.FirstOrDefault(s => events.GetRunningIdleSkinPromo(Business.BusinessName, DecorateSlotName, s.DecorateOptionName) is not null);
        return offered is null ? null : new SkinPromoInfo { Skin = offered };
    }

    public bool ShouldShowPromo() => GetCurrentlySelected() is null && GetSkinPromo() is not null;

    public string? GetPromoEventID()
    {
        if (EventManager.Instance is not { } events)
            return null;
        foreach (var skin in SkinOptions)
        {
            if (events.GetRunningIdleSkinPromo(Business.BusinessName, DecorateSlotName, skin.DecorateOptionName) is { } organizer)
                return organizer.EventID;
        }
        return null;
    }

    /// <summary>Shows exactly the selected option, or an offered prize behind its lock while nothing is selected.</summary>
    public void Show()
    {
        if (IsDeprecated())
        {
            Node.SetActive(false);
            return;
        }
        var selected = GetCurrentlySelected();
        foreach (var skin in SkinOptions)
        {
            if (ReferenceEquals(skin, selected))
                skin.Show();
            else
                skin.Hide();
        }
        if (selected is not null)
            selected.NotificationTracker?.ClearNotification();
        var promo = selected is null ? GetSkinPromo() : null;
        if (promo is not null)
            promo.Skin.Show();
        View?.SetPromoLockVisible(promo is not null);
        if (selected is null && promo is null)
            View?.SetLockedViewVisible(true);
    }
}

/// <summary>The option a running live event offers in a slot.</summary>
public sealed class SkinPromoInfo
{
    public Skin Skin = null!;
}
