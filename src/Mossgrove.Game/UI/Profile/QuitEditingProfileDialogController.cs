/*
 * Builds a two-button popup and hands the player's choice to callbacks set by its opener. Build
 * wires the buttons to OnSaveClick and OnQuitClick; each runs its own callback and then
 * HideDialog, which drops both callbacks before the base class hides the popup. The callbacks
 * therefore have to be set again for each showing.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Asks whether an edited profile is saved before its dialog goes.</summary>
public sealed class QuitEditingProfileDialogController : BasePopupDialogController
{
    public const string POPUP_KEY = "QuitEditingProfileDialog";

    public Action? OnSaveAction { get; set; }

    public Action? OnQuitAction { get; set; }

    public void OnSaveClick()
    {
        // The callback has to run first: HideDialog clears both properties, so the other order
        // would leave nothing to invoke.
        OnSaveAction?.Invoke();
        HideDialog();
    }

    public void OnQuitClick()
    {
        OnQuitAction?.Invoke();
        HideDialog();
    }

    public override void HideDialog()
    {
        OnSaveAction = null;
        OnQuitAction = null;
        base.HideDialog();
    }

    public static QuitEditingProfileDialogController Build(SceneNode layer)
    {
        // The frame is given HideDialog itself, which runs neither callback.
        var dialog = AccountText.Frame<QuitEditingProfileDialogController>(layer, POPUP_KEY, "quit_editing_title", new Point2(860, 760), d => d.HideDialog, out var frame);
        var column = PopupKit.Column(frame, 40);
        PopupKit.Body(column, AccountText.Get("quit_editing_message"), new Point2(740, 200));
        var buttons = Kit.Box(column, "Buttons", new Point2(760, 170));
        var quit = Kit.Button(buttons.Node, AccountText.Get("quit"), ButtonStyle.Orange, new Point2(340, 150));
        quit.Node.Name = "QuitButton";
        quit.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-190, 0);
        quit.OnClick.AddListener(dialog.OnQuitClick);
        var save = Kit.Button(buttons.Node, AccountText.Get("save"), ButtonStyle.Green, new Point2(340, 150));
        save.Node.Name = "SaveButton";
        save.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(190, 0);
        save.OnClick.AddListener(dialog.OnSaveClick);
        return PopupKit.Done(dialog);
    }
}
