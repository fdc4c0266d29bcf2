using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A purchase status dialog on the kit's dialog frame: it pops in when opened; a tap beside it does not close it.</summary>
public class IAPStatusDialog : BasePopupDialogController
{
    public DialogFrame Frame { get; internal set; } = null!;

    // The frame is bound again on waking: a copy made from a template holds its own frame.
    protected override void Awake()
    {
        Bind(Frame, backdropCloses: false);
        base.Awake();
    }

    /// <summary>Builds the frame with its controller on it, hidden; its close button closes the dialog.</summary>
    internal static T Build<T>(SceneNode parent, string titleKey, Point2 size) where T : IAPStatusDialog, new()
    {
        var frame = PopupKit.Plain(parent, titleKey, size, order: 950);
        frame.Canvas.Enabled = false;
        var dialog = frame.Node.AddComponent<T>();
        dialog.Frame = frame;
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
