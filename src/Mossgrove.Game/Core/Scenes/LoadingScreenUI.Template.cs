using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class LoadingScreenUI
{
    /// <summary>The boot's numbered steps, 0 to 15: units add up to the goal of 100; 11 runs beside the others.</summary>
    public static IReadOnlyList<LoadingStep> BootSteps { get; } = new LoadingStep[]
    {
        new(4, "Waking up the garden"),
        new(4, "Opening the garden gate"),
        new(6, "Unpacking the seed boxes"),
        new(6, "Raking the paths"),
        new(10, "Checking today's weather"),
        new(5, "Sharpening the shears"),
        new(5, "Counting the flower pots"),
        new(5, "Hanging the bunting"),
        new(4, "Calling the neighbours"),
        new(6, "Writing in the garden diary"),
        new(6, "Filling the watering cans"),
        new(8, "Stocking the garden shop"),
        new(5, "Polishing the gems"),
        new(8, "Hedgehog is stretching"),
        new(10, "Sorting the pieces"),
        new(8, "Here we go!"),
    };

    /// <summary>
    /// The bar group: the step's words on a cream plate above a wide bar with its counter, placed in the lower part of
    /// the parent. Every loading screen of the boot builds it so, so that the words keep one look from 1/100 to the end.
    /// </summary>
    public static LoadingScreenUI Build(SceneNode parent, float barY, out SceneNode loadingGroup, out SceneNode downloadGroup)
    {
        var screen = new SceneNode("LoadingScreen", parent).AddComponent<LoadingScreenUI>();

        var group = Kit.Box(parent, "Loading", new Point2(880, 220));
        group.AnchorAt(new Point2(0.5f, 0));
        group.AnchoredPosition = new Point2(0, barY);
        // The plate keeps the words readable over the flowers and the path; the words stand in it, so that whatever
        // hides or shows the plate takes them along, and they are never seen without it.
        var plate = Kit.Box(group.Node, "LoadingText", new Point2(640, 84));
        plate.AnchorAt(new Point2(0.5f, 0));
        plate.AnchoredPosition = new Point2(0, 128);
        Kit.Image(plate.Node, "Plate", UiStyle.Pill).Box.Stretch();
        var text = Kit.Label(plate.Node, "", UiStyle.BodySize);
        text.Box.Stretch(24, 0, 24, 0);
        var bar = Kit.Bar(group.Node, 0, new Point2(820, 76));
        bar.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        bar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 12);

        var download = Kit.Box(parent, "Download", new Point2(880, 220));
        download.AnchorAt(new Point2(0.5f, 0));
        download.AnchoredPosition = new Point2(0, barY);
        var downloadBar = Kit.Bar(download.Node, 0, new Point2(820, 76));
        downloadBar.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        downloadBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 12);
        download.Node.SetActive(false);

        screen._canvasScaler = parent.GetComponentInParent<Canvas>();
        screen._adaptLoadingParentPosByAspect = true;
        screen._tallAspectLoadingYPos = barY;
        screen._loadingParent = group.Node;
        screen._loadingText = text;
        screen.WordsPlate = plate.Node;
        screen._loadingProgressFill = bar;
        screen._loadingProgressText = bar.Caption;
        screen._loadingSteps = BootSteps.ToList();
        screen._downloadParent = download.Node;
        screen._downloadProgressFill = downloadBar;
        screen._downloadProgressText = downloadBar.Caption;
        loadingGroup = group.Node;
        downloadGroup = download.Node;
        return screen;
    }
}

public sealed partial class LoadingScreenUI
{
    public ProgressBar DownloadBar => _downloadProgressFill!;

    /// <summary>The cream plate under the step's words; it stands with the bar, and goes with it while a download of a known size shows its own.</summary>
    public SceneNode WordsPlate { get; private set; } = null!;
}
