/*
 * Builds the node tree shown when play is locked until an update, and registers it as a scene.
 * RegisterScene hands SceneCatalog a factory; when the factory runs it instantiates Template,
 * whose builder receives the new node and its handler. The builder wires the button to the
 * handler's StorePageClick, which opens the store address.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

public sealed partial class ForcedUpdateSceneHandler
{
    public const string Message = "A new version of Mossgrove is ready. Update the game to keep playing!";
    public const string ButtonLabel = "Update";

    /// <summary>
    /// The lock screen: the garden behind a dialog that cannot be closed, with the mascot and one button that
    /// opens the store page.
    /// </summary>
    public static Template<ForcedUpdateSceneHandler> Template { get; } = new(nameof(ForcedUpdateSceneHandler), (node, handler) =>
    {
        var canvas = node.AddComponent<Canvas>();
        var backdrop = Kit.Image(node, "Garden", "backgrounds/level", type: ImageType.Simple);
        backdrop.RaycastTarget = false;
        backdrop.Box.Stretch();

        var dialog = PopupKit.Plain(node, "update_needed_title", new Point2(900, 1000));
        // The plain popup comes with a close control, so its node is switched off to leave the
        // player no way past the dialog.
        dialog.Close.Node.SetActive(false);
        var column = dialog.Content.Node.AddComponent<VerticalLayout>();
        column.Spacing = 36;
        column.ChildAlignment = UiAlignment.Centre;
        // With both expansions off, the mascot, text and button are not stretched to fill the
        // column.
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        var mascot = Kit.Image(dialog.Content.Node, "Mascot", "mascot/portrait", new Point2(300, 300), ImageType.Simple);
        mascot.RaycastTarget = false;
        var text = Kit.Label(dialog.Content.Node, Message, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        text.Wrap = true;
        // The wrapped message gets 700 of the dialog's 900 width, which leaves a margin at the
        // sides.
        text.Box.SetSize(new Point2(700, 200));
        var update = Kit.Button(dialog.Content.Node, ButtonLabel, ButtonStyle.Green);
        update.OnClick.AddListener(handler.StorePageClick);
        canvas.SortingOrder = 0;
    });

    /// <summary>Registers the lock scene, which holds the lock screen alone.</summary>
    public static void RegisterScene() =>
        SceneCatalog.Register(ForcedUpdateChecker.LockSceneName, _ => Template.Instantiate());
}
