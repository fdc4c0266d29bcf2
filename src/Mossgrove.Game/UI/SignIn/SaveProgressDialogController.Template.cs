/*
 * Builds the save-progress dialog in code: a framed window with an intro text at the top and a
 * column of rows below it, one for Facebook and one for Apple. Build also fills the private fields
 * that Awake, OpenDialog and the button-state methods use, so a field left out here would stay
 * null there.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SaveProgressDialogController
{
    /// <summary>
    /// Awake reads this height back from a hidden row: 150 plus the spacing of 30 takes 180 off the
    /// window.
    /// </summary>
    private static readonly Point2 RowSize = new(640, 150);

    public static SaveProgressDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<SaveProgressDialogController>(layer, MainMenuDialogs.SAVE_PROGRESS, "save_progress_title", new Point2(880, 860),
            d => d.CloseDialog, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        dialog._dialogViewParent = frame.Window;
        var content = frame.Content.Node;
        var intro = PopupKit.Body(content, AccountText.Get("save_progress_message"), new Point2(740, 220));
        var introBox = intro.Node.Parent!.GetComponent<RectBox>()!;
        introBox.AnchorAt(new Point2(0.5f, 1));
        introBox.Pivot = new Point2(0.5f, 1);

        var group = Kit.Box(content, "Buttons");
        // The inset of 240 exceeds the intro's height of 220 by 20, which keeps the rows clear of
        // the text.
        group.Stretch(0, 0, 0, 240);
        dialog._buttonGroup = group.Node.AddComponent<VerticalLayout>();
        dialog._buttonGroup.Spacing = 30;
        dialog._buttonGroup.ChildAlignment = UiAlignment.Top;
        // Without forced expansion the rows keep RowSize instead of being spread over the free
        // space.
        dialog._buttonGroup.ForceExpandChildWidth = dialog._buttonGroup.ForceExpandChildHeight = false;
        var facebook = Kit.Box(group.Node, "FacebookRow", RowSize).Node;
        dialog._signInWithFacebookButton = Row(facebook, "facebook_sign_in", ButtonStyle.Teal, dialog.OnSignInWithFacebookButtonClick);
        dialog._signOutWithFacebookButton = Row(facebook, "facebook_sign_out", ButtonStyle.Grey, dialog.OnSignOutWithFacebookButtonClick);
        var apple = Kit.Box(group.Node, "AppleRow", RowSize).Node;
        dialog._signInWithAppleButton = Row(apple, "apple_sign_in", ButtonStyle.Teal, dialog.OnSignInWithAppleButtonClick);
        dialog._signOutWithAppleButton = Row(apple, "apple_sign_out", ButtonStyle.Grey, dialog.OnSignOutFromAppleButtonClick);
        return PopupKit.Done(dialog);
    }

    /// <summary>
    /// Both buttons of a provider fill the same row at full size, so only one of them should be
    /// active at a time. The key serves as text key and as node name.
    /// </summary>
    private static Button Row(SceneNode row, string key, ButtonLook style, Action onClick)
    {
        var button = Kit.Button(row, AccountText.Get(key), style, RowSize);
        button.Node.Name = key;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
