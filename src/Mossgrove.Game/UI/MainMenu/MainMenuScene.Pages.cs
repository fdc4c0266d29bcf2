using Mossgrove.Engine;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    private static HorizontalPageSwipingScrollRect BuildPages(SceneNode canvas, out List<BasePageController> pages, out HomePageView home)
    {
        var view = Kit.Box(canvas, "PageScroller");
        view.Stretch();
        // Catches drags that begin between controls, and while the pages take no touches.
        var catcher = view.Node.AddComponent<Image>();
        catcher.Colour = Rgba.Clear;
        var scroller = view.Node.AddComponent<GRVHorizontalPageSwipingScrollRect>();
        scroller.Vertical = false;
        scroller.Movement = ScrollMovement.Unrestricted;
        var content = Kit.Box(view.Node, "Content");
        content.Stretch();
        scroller.Content = content;
        scroller.Viewport = view;

        pages = new List<BasePageController>();
        home = null!;
        for (var i = 0; i < PageTitles.Count; i++)
        {
            var box = Kit.Box(content.Node, PageTitles[i] + "Page");
            box.Stretch();
            box.AnchoredPosition = new Point2((i - (int)MainMenuPageType.CENTER) * Screen.SurfaceWidth, 0);
            var pageCanvas = box.Node.AddComponent<Canvas>();
            box.Node.AddComponent<UiGroup>();
            BasePageController page;
            if (i == (int)MainMenuPageType.CENTER)
            {
                page = box.Node.AddComponent<HomePageController>();
                home = HomePageView.Build(box.Node);
            }
            else if (i == (int)MainMenuPageType.CENTER_RIGHT)
            {
                page = box.Node.AddComponent<IdlePageController>();
                IdlePageView.Build(box.Node);
                // Wakes after the map in this build, so the map's records are bound when it switches the idle game on.
                new SceneNode("IdleInit", box.Node).AddComponent<Idle.IdleInit>()._idleParent = page;
            }
            else
            {
                // The shop page has its own controller; other contents may bring theirs onto the page.
                if (i == (int)MainMenuPageType.LEFT)
                    box.Node.AddComponent<GRVShopPageController>();
                BuildSidePage(box.Node, i);
                page = box.Node.GetComponent<BasePageController>() ?? box.Node.AddComponent<BasePageController>();
            }
            page.Configure(scroller.PageNumberToString(i));
            pageCanvas.Enabled = i == (int)MainMenuPageType.CENTER;
            pages.Add(page);
        }
        return scroller;
    }

    /// <summary>
    /// A page whose content another part of the game builds: its own backdrop and title now, its body when the builder
    /// is there. Until then the body says what the page will hold rather than showing controls that do nothing.
    /// </summary>
    private static void BuildSidePage(SceneNode page, int index)
    {
        var frame = Kit.Image(page, "Frame", UiStyle.FrameGold);
        frame.Box.Stretch(10, 216, 10, 236);
        var panel = Kit.Image(frame.Node, "Panel", UiStyle.PanelCream);
        panel.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        var ribbon = Kit.Image(page, "Ribbon", UiStyle.RibbonTeal, UiStyle.RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(0, -180);
        Kit.Label(ribbon.Node, PageTitles[index], UiStyle.TitleSize, UiStyle.RibbonOutline).Box.Stretch(70, 28, 70, 34);
        var body = Kit.Box(panel.Node, "Body");
        body.Stretch(UiStyle.ContentPadding, UiStyle.ContentPadding, UiStyle.ContentPadding, 120);
        var builder = index switch
        {
            (int)MainMenuPageType.LEFT => MainMenuSlots.ShopPage,
            (int)MainMenuPageType.CENTER_LEFT => MainMenuSlots.LeaderboardPage,
            _ => MainMenuSlots.SettingsPage,
        };
        if (builder is not null)
        {
            builder(body.Node);
            return;
        }
        var icon = Kit.Image(body.Node, "Icon", PageIcons[index], new Point2(300, 300), ImageType.Simple);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Box.AnchoredPosition = new Point2(0, 160);
        var note = Kit.Label(body.Node, PageNotes[index], UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        note.Wrap = true;
        note.Box.Stretch(40, 200, 40, 0);
        note.Box.AnchorMin = new Point2(0, 0);
        note.Box.AnchorMax = new Point2(1, 0.45f);
    }

    private static readonly string[] PageIcons = { "icons/shop", "icons/trophy", "icons/home", "icons/cash", "icons/settings_gear" };

    private static readonly string[] PageNotes =
    {
        "Coin packs and bundles arrive here soon.",
        "See how you rank against other gardeners.",
        "",
        "",
        "Sound, music and your account.",
    };
}
