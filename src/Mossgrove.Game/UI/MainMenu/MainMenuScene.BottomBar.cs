/*
 * Builds the menu's bottom bar and hands its parts to the caller. BuildBottomBar lays out the
 * backing plate, the raised tab and then one button per entry in PageTitles. The loop index ties a
 * page's title, icon, position, NextPage and place in both output lists together, so their order
 * must match MainMenuPageType. ButtonAnimator gives each button its selected and deselected poses,
 * entered by triggers whose names come from the page scroller. Nothing here fires those triggers
 * or moves the tab after its first placement.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    /// <summary>
    /// Read by page index, so it needs an entry for each page title, in the same order; a missing
    /// one would throw while the bar is built.
    /// </summary>
    private static readonly string[] BottomIcons = { "icons/shop", "icons/trophy", "icons/home", "icons/cash", "icons/settings_gear" };

    private const float BottomButtonSize = 197;
    private const float BottomButtonSpacing = 3;
    private const float BottomBarHeight = 200;

    /// <summary>The bar of page buttons; the selected one rises on a raised tab that slides under the buttons with the page.</summary>
    private static SlideAnimatedCanvas BuildBottomBar(Canvas canvas, out List<MainMenuPageButton> buttons, out List<Animator> animators, out RectBox slider)
    {
        var bar = Kit.Box(canvas.Node, "BottomBar", new Point2(Screen.SurfaceWidth, BottomBarHeight));
        bar.AnchorAt(new Point2(0.5f, 0));
        bar.AnchoredPosition = Point2.Zero;
        var plate = Kit.Image(bar.Node, "Plate", "ui/tabbar");
        plate.Box.Stretch(-20, -10, -20, 30);
        // Five steps of 197 + 3 make the row 1000 wide. The 5 is not taken from PageTitles, so a
        // change in the number of pages must be made here too.
        var row = Kit.Box(bar.Node, "Buttons", new Point2(5 * (BottomButtonSize + BottomButtonSpacing), BottomBarHeight));
        row.AnchorAt(new Point2(0.5f, 0));
        row.AnchoredPosition = Point2.Zero;

        slider = Kit.Box(row.Node, "Slider", new Point2(BottomButtonSize + 20, BottomBarHeight + 30));
        slider.AnchorMin = slider.AnchorMax = new Point2(0, 0);
        slider.Pivot = new Point2(0, 0);
        var tab = Kit.Image(slider.Node, "Tab", "ui/tab_selected");
        tab.RaycastTarget = false;
        // The slider sits at its button's left edge but is 217 wide against 197. Shifting the tab
        // 10 to the left makes it span -10 to 207, centred on the button at 98.5.
        tab.Box.Stretch(-10, 0, 10, 0);
        slider.AnchoredPosition = new Point2((BottomButtonSize + BottomButtonSpacing) * (int)MainMenuPageType.CENTER, 0);

        buttons = new List<MainMenuPageButton>();
        animators = new List<Animator>();
        for (var i = 0; i < PageTitles.Count; i++)
        {
            var box = Kit.Box(row.Node, PageTitles[i] + "Button", new Point2(BottomButtonSize, BottomButtonSize - 20));
            box.AnchorMin = box.AnchorMax = new Point2(0, 0);
            box.Pivot = new Point2(0, 0);
            box.AnchoredPosition = new Point2(i * (BottomButtonSize + BottomButtonSpacing), 0);
            // The invisible image gives the whole box a touch area, since the icon takes no
            // raycasts.
            var hit = box.Node.AddComponent<Image>();
            hit.Colour = Rgba.Clear;
            var button = box.Node.AddComponent<Button>();
            button.TargetGraphic = null;
            var icon = Kit.Image(box.Node, "Icon", BottomIcons[i], new Point2(120, 120), ImageType.Simple);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Box.AnchoredPosition = new Point2(0, 6);
            var caption = Kit.Label(box.Node, PageTitles[i], UiStyle.SmallSize);
            caption.Box.AnchorAt(new Point2(0.5f, 0));
            caption.Box.SizeDelta = new Point2(BottomButtonSize, 50);
            caption.Box.AnchoredPosition = new Point2(0, 4);
            caption.Node.SetActive(false);
            // Only the idle page's button carries the collect marks.
            if ((MainMenuPageType)i == MainMenuPageType.CENTER_RIGHT)
                Idle.IdleCollectMarks.Build(box.Node);
            var pageButton = box.Node.AddComponent<MainMenuPageButton>();
            pageButton.NextPage = (MainMenuPageType)i;
            buttons.Add(pageButton);
            animators.Add(ButtonAnimator(box.Node, icon.Node, caption.Node));
        }
        var slide = bar.Node.AddComponent<SlideAnimatedCanvas>();
        slide.Build(canvas, bar.Node, BottomBarHeight + 40);
        return slide;
    }

    /// <summary>Selected: the icon grows and rises and the caption shows; deselected: back to rest.</summary>
    private static Animator ButtonAnimator(SceneNode button, SceneNode icon, SceneNode caption)
    {
        // The curves start from fixed values, not from the icon's present pose, so Deselected
        // expects an icon already at scale 1.3 and offset 40. The caption switches at time 0,
        // before the icon has moved.
        AnimationClip Clip(string name, float seconds, float fromScale, float toScale, float fromY, float toY, bool captionOn) => new(name, seconds, false,
            Tracks.Scale(icon, Curve.Eased(fromScale, toScale, seconds, Ease.OutBack)),
            Tracks.OffsetY(icon, Curve.Eased(fromY, toY, seconds, Ease.OutCubic)),
            Tracks.Active(caption, (0f, captionOn)));
        // SelectedImmediately starts and ends at 1.3 and 40, so the raised pose appears without a
        // visible rise. FromAny lets a new selection interrupt whichever state is playing.
        return button.Animator(states => states
            .Trigger(HorizontalPageSwipingScrollRect.BUTTON_SELECTED_ANIMATION_NAME)
            .Trigger(HorizontalPageSwipingScrollRect.BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME)
            .Trigger(HorizontalPageSwipingScrollRect.BUTTON_DESELECTED_ANIMATION_NAME)
            .State("Rest").Default()
            .State("Selected", Clip("Selected", 0.25f, 1, 1.3f, 0, 40, true))
            .State("SelectedImmediately", Clip("SelectedImmediately", 0.01f, 1.3f, 1.3f, 40, 40, true))
            .State("Deselected", Clip("Deselected", 0.2f, 1.3f, 1, 40, 0, false))
            .FromAny("Selected", c => c.Trigger(HorizontalPageSwipingScrollRect.BUTTON_SELECTED_ANIMATION_NAME))
            .FromAny("SelectedImmediately", c => c.Trigger(HorizontalPageSwipingScrollRect.BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME))
            .FromAny("Deselected", c => c.Trigger(HorizontalPageSwipingScrollRect.BUTTON_DESELECTED_ANIMATION_NAME)));
    }
}
