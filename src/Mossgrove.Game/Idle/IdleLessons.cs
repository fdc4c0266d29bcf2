using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// Where the idle map's lessons start. The lessons' own steps come with their descriptions; until a description is
/// shipped for a lesson, it is not runnable and nothing starts.
/// </summary>
public static class IdleLessons
{
    static IdleLessons() => Statics.Register(() =>
    {
        UpgradeBusiness = null;
        UnlockSkin = null;
    });

    /// <summary>Runs the upgrade lesson for a business; installed with the lesson's steps.</summary>
    public static Func<Business, bool>? UpgradeBusiness { get; set; }

    /// <summary>Runs the unlock-skin lesson for a skin, with what its first step does; installed with the lesson's steps.</summary>
    public static Func<Skin, Action?, bool>? UnlockSkin { get; set; }

    public static bool IsRunnable(string name) =>
        TutorialManager.HasInstance && TutorialManager.Instance!.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, true);

    public static bool RunUpgradeBusiness(Business business) => UpgradeBusiness?.Invoke(business) ?? false;

    public static bool RunUnlockSkin(Skin skin, Action? begin) => UnlockSkin?.Invoke(skin, begin) ?? false;
}
