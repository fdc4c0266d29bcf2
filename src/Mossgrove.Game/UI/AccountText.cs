using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The account screens' texts ("account" string table) and the pieces their dialogs share.</summary>
public static class AccountText
{
    public const string TABLE = "account";

    public static string Get(string key) => Strings.Get(TABLE, key);

    /// <summary>Like <see cref="PopupKit.Frame{T}"/>, titled with a text of this table; finish with <see cref="PopupKit.Done{T}"/>.</summary>
    public static T Frame<T>(SceneNode layer, string name, string titleKey, Point2 size, Func<T, Action> close, out DialogFrame frame)
        where T : BasePopupDialogController, new() =>
        PopupKit.FrameTitled(layer, name, Get(titleKey), size, close, out frame);

    /// <summary>A sunken white field with dark text, a faint prompt while empty and a blinking caret.</summary>
    public static InputField Input(SceneNode parent, string placeholder, Point2 size)
    {
        var plate = Kit.Image(parent, "InputField", "ui/input_field", size);
        var field = plate.Node.AddComponent<InputField>();
        field.TargetGraphic = plate;
        var hint = Kit.Label(plate.Node, placeholder, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark.WithAlpha(0.45f));
        hint.Box.Stretch(36, 18, 36, 18);
        field.Placeholder = hint;
        var text = Kit.Label(plate.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        text.AutoSize = false;
        text.Box.Stretch(36, 18, 36, 18);
        field.TextLabel = text;
        var caret = Kit.Image(plate.Node, "Caret", "ui/bar_back", new Point2(6, size.Y * 0.5f), ImageType.Simple);
        caret.Colour = UiStyle.TextDark;
        caret.RaycastTarget = false;
        caret.Enabled = false;
        field.Caret = caret;
        return field;
    }
}
