/*
 * Builds and opens a fixed notice with a lock picture, a message naming the unlock level and an OK
 * button. Build wires the frame's close handler, the backdrop and the button to CloseDialog, so
 * closing involves no idle state. Awake records the dialog in the static instance through which
 * other code reaches it.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>Says that the map's businesses open at a later level; the map itself answers a locked business with its bubble.</summary>
public sealed class BusinessLockedDialog : BasePopupDialogController
{
    public const string DIALOG_NAME = "BusinessLockedDialog";

    private static BusinessLockedDialog? _instance;

    static BusinessLockedDialog() => Statics.Register(() => _instance = null);

    public static BusinessLockedDialog? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    public void Show() => OpenDialog();

    public static BusinessLockedDialog Build(SceneNode layer)
    {
        var dialog = PopupKit.FrameTitled<BusinessLockedDialog>(layer, DIALOG_NAME, IdleUi.Text("locked_title"), new Point2(860, 760), d => d.CloseDialog, out var frame);
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Picture(column, "Lock", IdleUi.Lock, new Point2(220, 220));
        // The level is read from the configuration and formatted once, while building. The
        // configuration must therefore be available before Build, and a later change to it does
        // not alter the message.
        PopupKit.Body(column, IdleUi.Format("locked_message", IdleGame.Configuration.UnlockAfterLeveIndex), new Point2(720, 160));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
