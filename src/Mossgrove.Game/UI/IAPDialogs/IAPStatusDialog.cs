using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A purchase status dialog on the kit's dialog frame: it pops in when opened and its close button closes it.</summary>
public class IAPStatusDialog : BasePopupDialogController
{
    public DialogFrame Frame { get; internal set; } = null!;

    public override void OpenDialog()
    {
        if (IsDialogShowing)
            return;
        base.OpenDialog();
        Frame.Show();
    }

    public virtual void CloseDialog() => HideDialog();

    /// <summary>Builds the frame with its controller on it, hidden, and wires its close button to <see cref="CloseDialog"/>.</summary>
    internal static T Build<T>(SceneNode parent, string title, Point2 size) where T : IAPStatusDialog, new()
    {
        var frame = Kit.DialogFrame(parent, title, size, order: 950);
        frame.Canvas.Enabled = false;
        var dialog = frame.Node.AddComponent<T>();
        dialog.Frame = frame;
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    /// <summary>A line of dark body text across the dialog's content, wrapped and centred.</summary>
    internal static Label Body(RectBox content, string text, float bottom, float top)
    {
        var label = Kit.Label(content.Node, text, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        label.Box.Stretch(0, bottom, 0, top);
        return label;
    }

    /// <summary>The green button at the foot of the dialog that closes it.</summary>
    internal Button FootButton(string text)
    {
        var button = Kit.Button(Frame.Content.Node, text, ButtonStyle.Green, new Point2(400, 140));
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 0));
        box.Pivot = new Point2(0.5f, 0);
        box.AnchoredPosition = new Point2(0, 0);
        button.OnClick.AddListener(CloseDialog);
        return button;
    }
}
