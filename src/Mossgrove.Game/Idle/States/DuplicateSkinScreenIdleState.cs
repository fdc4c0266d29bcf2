/*
 * Announces a repeat copy of the skin held in Skin and changes no stored count itself. Without a
 * skin, entry still plays the sound and hides the top bar, but shows no screen and leaves the menu
 * alone.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Another copy of an owned skin: its points were counted when it was recorded; the screen only says so.</summary>
public class DuplicateSkinScreenIdleState : SkinScreenIdleState
{
    public const string BUILD_SFX = "idle_build";

    private static DuplicateSkinScreenIdleState? _instance;

    static DuplicateSkinScreenIdleState() => Statics.Register(() => _instance = null);

    public static DuplicateSkinScreenIdleState? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        // Reset on entry because the field outlives a visit, and an earlier false would keep the
        // menu away.
        _showUIOnExit = true;
        SoundManager.TryPlay(BUILD_SFX);
        IdleStateHelpers.HideTopBar();
        if (Skin is not { } skin)
            return;
        DuplicateSkinScreen.Instance?.Show(skin);
        IdleStateHelpers.HideMenu();
        IdleStateHelpers.SnapToDecoration(skin.Slot);
    }

    public override void OnExit()
    {
        if (_showUIOnExit)
            IdleStateHelpers.ShowMenu(null);
        ShowPointsToast();
    }

    public void OnDoneClicked() => NextState();
}
