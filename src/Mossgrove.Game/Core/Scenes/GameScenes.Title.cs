using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

public static partial class GameScenes
{
    private static void BuildTitleScene(Scene scene)
    {
        var camera = Camera("Title Camera", Sky);
        var canvas = Kit.Screen("TitleCanvas");
        canvas.Node.AddComponent<CanvasRaycaster>();
        BuildLoadingBackdrop(canvas.Node);
        var screen = LoadingScreenUI.Build(canvas.Node, 150, out _, out var download);

        // No loading caption of its own: one line of words stands over the bar, the step's, on the loading screen's
        // plate, from the first step to the last. Linked as the caption the boot shows only once the files are
        // checked, the plate and its words went for the check's moments and left the bar bare.
        var downloadCaption = Caption(canvas.Node, "DownloadingText", "Downloading garden art...");
        var progress = Kit.Label(download, "", UiStyle.SmallSize);
        progress.Box.Stretch(0, 100, 0, 60);

        var dialog = PopupKit.Plain(canvas.Node, "no_connection_title", new Point2(900, 760), order: 50);
        var message = Kit.Label(dialog.Content.Node, "Mossgrove needs the internet to fetch the rest of the garden.\nPlease connect and try again.", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        message.Wrap = true;
        message.Box.Stretch(0, 200, 0, 20);
        var controller = dialog.Node.AddComponent<BasePopupDialogController>();
        controller.Bind(dialog, backdropCloses: false);
        // Trying again runs the title's boot once more, download included.
        var retry = Kit.Button(dialog.Content.Node, "Try Again");
        retry.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        retry.OnClick.AddListener(() =>
        {
            controller.HideDialog();
            LoadingManager.Instance?.LoadScene(nameof(ScenesInBuild.TitleScene), SceneLoadMode.Single, nameof(ScenesInBuild.TitleScene), false);
        });

        var boot = new SceneNode("BootManager").AddComponent<BootManager>();
        var stars = boot.Node.AddComponent<GiveAdjustedStarsController>();
        var downloader = boot.Node.AddComponent<AddressablesPredownloaderHandler>();
        boot.Configure(stars, controller, camera, downloadCaption, null, screen.DownloadBar, progress, downloader);
    }

    /// <summary>A caption on a cream plate below the mascot, so that it reads over the flowers and the path.</summary>
    private static SceneNode Caption(SceneNode parent, string name, string text)
    {
        var box = Kit.Box(parent, name, new Point2(640, 84));
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, 400);
        Kit.Image(box.Node, "Plate", UiStyle.Pill).Box.Stretch();
        Kit.Label(box.Node, text, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        return box.Node;
    }
}
