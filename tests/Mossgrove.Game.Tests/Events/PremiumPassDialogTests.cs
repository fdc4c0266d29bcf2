using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The single premium pass dialog across scene loads, its callbacks, and what it tells the popup queue.</summary>
[Collection(StartupCollection.Name)]
public sealed class PremiumPassDialogTests : IDisposable
{
    private readonly TempDir _data = new();
    private readonly GameWorld _game;
    private readonly LoadingManager _loader;
    private readonly PopupManager _popups;

    public PremiumPassDialogTests()
    {
        _game = new GameWorld(_data.Path, new DateTime(2026, 5, 10, 9, 0, 0, DateTimeKind.Utc));
        GameScenes.Register();
        _loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        _popups = new SceneNode("PopupManager").AddComponent<PopupManager>();
        _loader.LoadScene("MainMenuScene", SceneLoadMode.Single, "MainMenuScene", false);
        _game.StepUntil(() => !_loader.IsLoading, 10, "the menu");
    }

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
    }

    private ZNT_PremiumPassUnlockDialog Make()
    {
        var dialog = ZNT_PremiumPassUnlockDialog.Template.Instantiate();
        _game.Step(2);
        return dialog;
    }

    // A scene change while the dialog shows drops the sale and counts the dialog closed, or the queue would wait on
    // it for good; the dialog itself lives on, hidden, for the next scene.
    [Fact]
    public void A_scene_change_while_it_shows_hides_it_and_hands_the_popup_queue_its_close()
    {
        var dialog = Make();
        var closed = 0;
        dialog.OnCloseDefaultCallback = () => closed++;
        dialog.OpenDialog();
        Assert.True(_popups.IsPopupOpen);
        _loader.LoadScene("MainMenuScene", SceneLoadMode.Single, "MainMenuScene", false);
        _game.StepUntil(() => !_loader.IsLoading, 10, "the menu again");
        Assert.False(_popups.IsPopupOpen);
        Assert.False(dialog.IsDialogShowing);
        Assert.False(dialog.DialogCanvas!.Enabled);
        Assert.Same(dialog, PremiumPassUnlockDialog.Instance);
        Assert.Equal(PremiumPassUnlockDialog.State.NONE, dialog.DialogState);
        // The callbacks went with the sale: nothing runs for it later.
        dialog.OpenDialog();
        dialog.OnCloseClicked();
        Assert.Equal(0, closed);
        Assert.False(_popups.IsPopupOpen);
    }

    [Fact]
    public void A_second_dialog_removes_itself_and_continue_runs_the_activate_then_the_default_callback()
    {
        var dialog = Make();
        var second = Make();
        Assert.True(second.IsDestroyed);
        Assert.Same(dialog, PremiumPassUnlockDialog.Instance);
        var order = new List<string>();
        dialog.OnCloseActivatePremiumCallback = () => order.Add("activate");
        dialog.OnCloseDefaultCallback = () => order.Add("default");
        dialog.OpenDialog();
        dialog.OnPurchaseComplete();
        Assert.Equal(PremiumPassUnlockDialog.State.POST_PURCHASE, dialog.DialogState);
        Assert.False(dialog.CloseButtonShown);
        dialog.OnContinueClicked();
        Assert.Equal(new[] { "activate", "default" }, order);
        Assert.False(dialog.IsDialogShowing);
        Assert.False(_popups.IsPopupOpen);
    }
}
