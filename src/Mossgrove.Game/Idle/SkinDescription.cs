/*
 * Resolves its three names through the running IdleGame on every call and keeps no result, so
 * without a game GetSkin gives null and IsUnlocked gives false.
 */
namespace Mossgrove.Idle;

/// <summary>A skin named in configuration by its three names.</summary>
public sealed class SkinDescription
{
    public string BusinessName = "";
    public string SlotName = "";
    public string SkinName = "";

    /// <summary>
    /// Case is ignored here, while SkinFinder compares the same names exactly.
    /// </summary>
    public bool SameAs(SkinDescription other) =>
        BusinessName.ToLowerInvariant() == other.BusinessName.ToLowerInvariant()
        && SlotName.ToLowerInvariant() == other.SlotName.ToLowerInvariant()
        && SkinName.ToLowerInvariant() == other.SkinName.ToLowerInvariant();

    public Skin? GetSkin() => IdleGame.Instance?.GetSkin(this);

    public bool IsUnlocked() => GetSkin()?.IsUnlocked() ?? false;

    public string GetFormattedName() => string.Format(Skin.FULLNAME_KEY, BusinessName, SlotName, SkinName);
}
