/*
 * Resolves names step by step against the businesses of the running IdleGame: a full name is split
 * in three, FindSkin asks FindDecorationSlot, and that asks FindBusiness. A miss at one step
 * returns null through the rest, and only the step that missed logs it. The look-ups are static
 * and do not use the scene instance.
 */
using System.Text.RegularExpressions;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Exact look-ups of businesses, slots and skins by name, and of a skin by its full name.</summary>
public sealed class SkinFinder : SceneActor
{
    private static SkinFinder? _instance;
    private static readonly Regex FullName = new(Skin.FULLNAME_REGEX_PATTERN, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));

    static SkinFinder() => Statics.Register(() => _instance = null);

    public static SkinFinder? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // A newer finder may have taken the field in its own Awake; destroying the older one must
        // not clear it.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public static Business? FindBusiness(string businessName)
    {
        // With no game running this is null too, so the miss is logged as an unknown business.
        var found = IdleGame.Instance?.Businesses.FirstOrDefault(b => b.BusinessName == businessName);
        if (found is null)
            Log.Error("Unable to find business: " + businessName);
        return found;
    }

    public static Decoration? FindDecorationSlot(string businessName, string slotName)
    {
        if (FindBusiness(businessName) is not { } business)
            return null;
        var found = business.DecorateSlots.FirstOrDefault(d => d.DecorateSlotName == slotName);
        if (found is null)
            Log.Error("Unable to find decorate slot: " + slotName);
        return found;
    }

    public static Skin? FindSkin(string businessName, string slotName, string skinName)
    {
        if (FindDecorationSlot(businessName, slotName) is not { } slot)
            return null;
        var found = slot.SkinOptions.FirstOrDefault(s => s.DecorateOptionName == skinName);
        if (found is null)
            Log.Error("Unable to find skin: " + skinName);
        return found;
    }

    /// <summary>The last two underscores part the slot and the option, so a business name may hold underscores.</summary>
    public static Skin? FindSkinByFullName(string fullName)
    {
        // The groups are greedy: "old_mill_roof_red" gives "old_mill", "roof" and "red". Slot and
        // option names must therefore hold no underscore themselves.
        var match = FullName.Match(fullName);
        if (!match.Success)
        {
            Log.Error("Unable to match regex to: " + fullName);
            return null;
        }
        return FindSkin(match.Groups[1].Value, match.Groups[2].Value, match.Groups[3].Value);
    }
}
