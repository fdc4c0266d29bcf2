/*
 * Presents the skin held in Skin on its slot, with reveal, fanfare and sound, and picks at most
 * one lesson to follow. The lesson is chosen on entry but started from OnExit, as the callback of
 * the returning menu, so it does not run from there when _showUIOnExit is false.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The won skin shows in its place on the map with its fanfare; leaving may start the next lesson.</summary>
public class DecorationUnlockedScreenIdleState : SkinScreenIdleState
{
    public const string BUILD_SFX = "idle_build";

    private static DecorationUnlockedScreenIdleState? _instance;

    static DecorationUnlockedScreenIdleState() => Statics.Register(() => _instance = null);

    public static DecorationUnlockedScreenIdleState? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    public void SetUnlockSkinTutorialParameters(Skin skin) => PrepareUnlockSkinTutorial(skin);

    public override void OnEnter()
    {
        _showUIOnExit = true;
        if (Skin is not { } skin)
            return;
        // Comes before the reveal because a skin holds a SkinView only while shown; without one
        // the reveal is skipped.
        skin.Slot.Show();
        if (skin.SkinView?.ShowSkinAnimation is { } reveal)
            reveal.Show();
        skin.Slot.FanfareAnimation?.Show();
        SoundManager.TryPlay(BUILD_SFX);
        IdleStateHelpers.HideTopBar();
        DecorationUnlockedScreen.Instance?.Show(skin);
        IdleStateHelpers.SnapToDecoration(skin.Slot);
        SetTutorialToRun(skin);
    }

    private static void SetTutorialToRun(Skin skin)
    {
        var business = skin.Business;
        // The upgrade lesson goes first, and only at level 1 exactly with an upgrade possible. At
        // level 2 with two unlocked skins in the slot, the skin lesson is picked if runnable; with
        // one unlocked skin, neither is.
        if (IdleGame.HasInstance && IdleStateHelpers.Runnable(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME)
            && business.GetCurrentUpgradeLevel() == 1 && business.CanUpgrade())
            IdleTutorialManager.SetTutorialToRun(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME);
        else if (skin.Slot.GetUnlockedSkinCount() != 1 && IdleStateHelpers.Runnable(IdleTutorialDescriptions.UNLOCK_SKIN_NAME))
            IdleTutorialManager.SetTutorialToRun(IdleTutorialDescriptions.UNLOCK_SKIN_NAME);
    }

    public override void OnExit()
    {
        IdleStateHelpers.ShowTopBar();
        Skin?.Slot.FanfareAnimation?.Hide();
        DecorationUnlockedScreen.Instance?.Hide();
        if (_showUIOnExit)
            IdleStateHelpers.ShowMenu(RunTutorial);
        ShowPointsToast();
    }

    /// <summary>Runs the lesson chosen on entry, once the interface is back.</summary>
    public void RunTutorial()
    {
        // Skin is read again here, when the menu calls back, not captured on exit.
        if (!IdleTutorialManager.HasTutorialToRun() || Skin is not { } skin)
            return;
        if (IdleTutorialManager.TutorialToRun == IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME)
            IdleTutorialManager.RunUpgradeBusinessTutorial(skin.Business, () => IdleGame.Instance?.GoToPrizeScreenState());
        else if (IdleTutorialManager.TutorialToRun == IdleTutorialDescriptions.UNLOCK_SKIN_NAME)
            RunUnlockSkinTutorial();
    }
}
