/*
 * Builds the node tree shared by the Apple and Facebook status dialogs: a progress page, a group
 * of four outcome pages and a sign-out page. The pages start inactive and are handed to Configure;
 * from then on OpenDialog(LoginStatus) picks which ones show. The provider dialogs supply their
 * close, retry and sign-out behaviour as delegates, since the dialog instance does not exist until
 * Build creates it.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The panels both sign-in status dialogs are made of; their texts are named after the provider.</summary>
internal static class SignInStatusPages
{
    /// <summary>
    /// The provider is the prefix of the text keys: "apple" gives "apple_title", "apple_signing_in"
    /// and so on, so a new provider needs the same set of texts. The close and retry delegates take
    /// the new dialog and return the action bound to it.
    /// </summary>
    public static T Build<T>(SceneNode layer, string key, string provider, Func<T, Action> close, Func<T, Action> retry,
        Func<T, SceneNode, Button> signOutButton)
        where T : SignInWithStatusDialogsController, new()
    {
        var dialog = AccountText.Frame<T>(layer, key, provider + "_title", new Point2(860, 880), close, out var frame);
        frame.Backdrop.OnClick.AddListener(close(dialog));

        // Above the shade and below the window: a tap beside the window while an outcome shows.
        var background = Kit.Box(frame.Node, "LoginDialogsBackground");
        background.Stretch();
        background.Node.SiblingIndex = 1;
        // The clear image gives the button an area to be tapped without drawing anything over the
        // shade.
        background.Node.AddComponent<Image>().Colour = Rgba.Clear;
        var backgroundButton = background.Node.AddComponent<Button>();
        backgroundButton.Squash = false;
        backgroundButton.OnClick.AddListener(() =>
        {
            // Checked at the moment of the tap, because the Facebook dialog turns the backdrop off
            // for outcomes that must not be closed. Without it, this layer would still close them.
            if (frame.Backdrop.Interactable)
                close(dialog)();
        });

        var content = frame.Content.Node;
        var progress = Page(content, "LoginInProgress");
        PopupKit.Picture(progress, "Spinner", "ui/spinner", new Point2(200, 200)).Node.AddComponent<Spinner>();
        Text(progress, provider + "_signing_in");

        // The outcome pages sit under a node of their own, so one shows only while both it and
        // this parent are active.
        var outcomes = Kit.Box(content, "LoginDialogs");
        outcomes.Stretch();
        var success = Page(outcomes.Node, "LoginSuccess");
        PopupKit.Picture(success, "Done", "icons/check", new Point2(200, 200));
        Text(success, provider + "_success");
        var fail = Page(outcomes.Node, "LoginFail");
        PopupKit.Picture(fail, "Oops", "icons/info", new Point2(200, 200));
        Text(fail, provider + "_fail");
        Button(fail, "retry", ButtonStyle.Green, retry(dialog));
        var signedOut = Page(outcomes.Node, "LogoutSuccess");
        PopupKit.Picture(signedOut, "Done", "icons/check", new Point2(200, 200));
        Text(signedOut, provider + "_logout_success");
        var revoked = Page(outcomes.Node, "Revoked");
        PopupKit.Picture(revoked, "Lock", "icons/lock", new Point2(200, 200));
        Text(revoked, provider + "_revoked");

        var logout = Page(content, "Logout");
        Text(logout, provider + "_sign_out_question");
        // The delegate adds the buttons itself, below the question, and may add several; the
        // returned button is not needed here.
        signOutButton(dialog, logout);
        // Most arguments share the type SceneNode, so two swapped pages would still compile and
        // show the wrong outcome.
        dialog.Configure(progress, outcomes.Node, logout, backgroundButton, success, fail, signedOut, revoked, frame.Backdrop);
        return PopupKit.Done(dialog);
    }

    /// <summary>
    /// Also used by the provider dialogs to fill their sign-out page.
    /// </summary>
    public static Button Button(SceneNode parent, string key, ButtonLook style, Action onClick)
    {
        var button = Kit.Button(parent, AccountText.Get(key), style, new Point2(440, 150));
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void Text(SceneNode page, string key) => PopupKit.Body(page, AccountText.Get(key), new Point2(720, 220));

    private static SceneNode Page(SceneNode parent, string name)
    {
        var page = Kit.Box(parent, name);
        page.Stretch();
        var column = page.Node.AddComponent<VerticalLayout>();
        column.Spacing = 30;
        column.ChildAlignment = UiAlignment.Centre;
        column.ForceExpandChildWidth = column.ForceExpandChildHeight = false;
        // Starts hidden, so nothing shows until a status is chosen.
        page.Node.SetActive(false);
        return page.Node;
    }
}
