/*
 * Builds the locked panel in code and then polls the first business to decide whether the panel or
 * the HiddenWhileLocked node is on. While locked, it also compares the completed levels with the
 * configured need and redraws the bar when that number changes. Build must supply the game, panel
 * and bar, since Update uses them unchecked.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// Over the map while its businesses are locked: when they open and how far the player is. The first business stands
/// for the whole map's lock.
/// </summary>
public sealed class IdleLockedView : SceneActor
{
    private IdleGame _idle = null!;
    private SceneNode _panel = null!;
    private Engine.ProgressBar _bar = null!;
    /// <summary>
    /// Starts at -1 so that the first locked update fills the bar and caption even with 0 levels
    /// completed.
    /// </summary>
    private int _shownLevels = -1;

    /// <summary>Shown only once the businesses are open.</summary>
    public SceneNode? HiddenWhileLocked { get; set; }

    public static IdleLockedView Build(SceneNode parent, IdleGame idle)
    {
        var node = new SceneNode("LockedView", parent);
        node.AddComponent<RectBox>().Stretch();
        var view = node.AddComponent<IdleLockedView>();
        view._idle = idle;
        // Above the map's button column at the lower right, so that "Businesses" stays clear of the panel's corner.
        var frame = Kit.Image(node, "IdleLockedPanel", UiStyle.FrameGold, new Point2(840, 500));
        frame.Box.AnchoredPosition = new Point2(0, -200);
        // The panel is a child of the view's node, so switching it off leaves that node active and
        // Update can bring the panel back.
        view._panel = frame.Node;
        var panel = Kit.Image(frame.Node, "Panel", UiStyle.PanelCream);
        panel.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        var ribbon = Kit.Image(frame.Node, "Ribbon", UiStyle.RibbonTeal, UiStyle.RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(0, 10);
        Kit.Label(ribbon.Node, "Garden Market", UiStyle.TitleSize, UiStyle.RibbonOutline).Box.Stretch(70, 28, 70, 34);
        var lockIcon = Kit.Image(panel.Node, "Lock", Icons.Lock, new Point2(150, 150), ImageType.Simple);
        lockIcon.RaycastTarget = false;
        lockIcon.Box.AnchoredPosition = new Point2(-270, 10);
        var text = Kit.Label(panel.Node, string.Format(CultureInfo.InvariantCulture, "The grove's businesses open after level {0}.",
            IdleGame.Configuration.UnlockAfterLeveIndex), UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        text.Wrap = true;
        text.Box.Stretch(220, 200, 40, 70);
        view._bar = Kit.Bar(panel.Node, 0, new Point2(600, 60));
        view._bar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(60, -120);
        return view;
    }

    protected override void Update()
    {
        // With no businesses in the list the map counts as open, which also avoids indexing an
        // empty list.
        var locked = _idle.Businesses.Count > 0 && _idle.Businesses[0].IsLocked();
        _panel.SetActive(locked);
        HiddenWhileLocked?.SetActive(!locked);
        if (!locked)
            return;
        var need = IdleGame.Configuration.UnlockAfterLeveIndex;
        // Without a progression handler the player counts as having completed 0 levels.
        var won = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE) : 0;
        if (won == _shownLevels)
            return;
        _shownLevels = won;
        // The need is raised to at least 1 to avoid dividing by zero. With a need of 20, 5 levels
        // give 0.25 and "5/20"; 25 levels are capped to 1 and "20/20".
        _bar.Value = Math.Clamp(won / (float)Math.Max(1, need), 0, 1);
        _bar.Caption.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(won, need), need);
    }
}
