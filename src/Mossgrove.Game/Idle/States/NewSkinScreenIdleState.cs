/*
 * Shows a won skin's icon with the top bar and menu hidden, then hands over to the next state and
 * sends the skin's picture flying to the interface. Skin must be set before entry. OnEnter
 * prepares the unlock lesson, and OnExit starts it only once the menu is back.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// A shorter first screen of a new skin: the icon screen, after which the skin's picture flies to the interface.
/// Nothing in the game switches here by itself; a screen that offers it binds its done button.
/// </summary>
public class NewSkinScreenIdleState : SkinScreenIdleState
{
    public const string SFX = "idle_skin_unlocked";

    private static NewSkinScreenIdleState? _instance;

    static NewSkinScreenIdleState() => Statics.Register(() => _instance = null);

    public static NewSkinScreenIdleState? Instance => _instance != null ? _instance : null;

    public Template<FlyNewSkinToUI>? FlyTemplate;
    public SceneNode? _flyToUIParent;
    public SceneNode? _flyToUIDest;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        // The inherited NextState may have cleared this on an earlier visit, and the state object
        // is reused.
        _showUIOnExit = true;
        SoundManager.TryPlay(SFX);
        if (Skin is not { } skin)
            return;
        DecorationUnlockedIconScreen.Instance?.Show(skin);
        IdleStateHelpers.SnapToDecoration(skin.Slot);
        IdleStateHelpers.HideTopBar();
        IdleStateHelpers.HideMenu();
        if (IdleStateHelpers.Runnable(IdleTutorialDescriptions.UNLOCK_SKIN_NAME))
            PrepareUnlockSkinTutorial(skin);
    }

    public override void OnExit()
    {
        IdleStateHelpers.ShowTopBar();
        // False when NextState goes on to a business opening or more rewards are being presented:
        // the menu stays away and the lesson does not start.
        if (_showUIOnExit)
            IdleStateHelpers.ShowMenu(RunTutorial);
        ShowPointsToast();
    }

    public void RunTutorial()
    {
        // A slot's first skin, count 1, gets no lesson; a second, count 2, can.
        if (Skin is { } skin && skin.Slot.GetUnlockedSkinCount() != 1 && IdleStateHelpers.Runnable(IdleTutorialDescriptions.UNLOCK_SKIN_NAME))
            RunUnlockSkinTutorial();
    }

    public void OnDoneClicked()
    {
        NextState();
        FlyToUI();
    }

    private void FlyToUI()
    {
        if (FlyTemplate is null || _flyToUIParent is null || _flyToUIDest is null || Skin is null)
            return;
        var fly = FlyTemplate.Instantiate(_flyToUIParent);
        if (DecorationUnlockedIconScreen.Instance?.SkinImage is { } image)
            fly.Node.Position = image.Node.Position;
        fly.Init(Skin, _flyToUIDest);
    }
}
