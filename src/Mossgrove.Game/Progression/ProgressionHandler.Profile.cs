/*
 * Default profile hooks that store nothing: writes are dropped, a stat reads 0 and the avatar
 * reads null unless a subclass overrides them, so callers must accept null.
 */
namespace Mossgrove.Progression;

/// <summary>The framework keeps no profile; the game's handler stores it.</summary>
public abstract partial class ProgressionHandler
{
    public virtual void AddProfileStatValue(ProfileStatType statType, int value)
    {
    }

    public virtual void SetProfileStatValue(ProfileStatType statType, int value)
    {
    }

    public virtual int GetProfileStatValue(ProfileStatType statType) => 0;

    public virtual void SetProfileAvatar(string avatarName)
    {
    }

    public virtual string? GetProfileAvatar() => null;
}
