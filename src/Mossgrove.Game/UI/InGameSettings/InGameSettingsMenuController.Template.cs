using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class InGameSettingsMenuController
{
    private const float RestOffset = 1100;

    /// <summary>
    /// The menu's canvas. What it shows is built on the first open (see <see cref="EnsureBuilt"/>): a level that is
    /// never paused does without it.
    /// </summary>
    public static Template<InGameSettingsMenuController> Template { get; } = new("InGameSettingsMenu", (node, menu) =>
    {
        menu._canvas = node.AddComponent<Canvas>();
        menu._canvas.SortingOrder = 10;
        node.AddComponent<CanvasRaycaster>();
        node.AddComponent<RectBox>().Stretch();
    });

    /// <summary>
    /// A shade that swallows taps, the column (close, sound, music, quit) and the framed quit panel. The column's
    /// controls rest off the right edge until they fly in.
    /// </summary>
    private void BuildContents()
    {
        var parent = Kit.Box(Node, "Menu");
        parent.Stretch();
        _parent = parent.Node;
        _parent.SetActive(false);
        var shade = Kit.Box(parent.Node, "Backdrop").Node.AddComponent<Image>();
        shade.Colour = UiStyle.Backdrop;
        shade.Box.Stretch();
        var blocker = shade.Node.AddComponent<Button>();
        blocker.Squash = false;
        blocker.TargetGraphic = null;

        var column = Kit.Box(parent.Node, "Buttons");
        column.Stretch();
        _buttonsParent = column.Node;
        var close = Kit.IconButton(column.Node, "MenuSettingsButton", "icons/settings_gear");
        Corner(close.Node.GetComponent<RectBox>()!, 0);
        Caption(close.Node, "Close");
        _settingsButtons.Add(new SettingsButton { SettingsButtonType = SettingsButtonType.SETTINGS, RectTransform = close.Node.GetComponent<RectBox>()! });
        _settingsButtons.Add(new SettingsButton { SettingsButtonType = SettingsButtonType.SFX, RectTransform = Switch(column.Node, "SoundToggle", "icons/sound", "Sound") });
        _settingsButtons.Add(new SettingsButton { SettingsButtonType = SettingsButtonType.MUSIC, RectTransform = Switch(column.Node, "MusicToggle", "icons/music", "Music") });
        var quit = Kit.IconButton(column.Node, "QuitButton", "icons/home");
        Corner(quit.Node.GetComponent<RectBox>()!, RestOffset);
        Caption(quit.Node, "Quit");
        quit.OnClick.AddListener(OnClickQuit);
        _settingsButtons.Add(new SettingsButton { SettingsButtonType = SettingsButtonType.QUIT, RectTransform = quit.Node.GetComponent<RectBox>()! });

        _quitPanelController = QuitPanelController.BuildFramed(parent.Node);
        _animator = Node.Animator(states => states
            .State(nameof(AnimationState.REST), null, (int)AnimationState.REST).Default()
            .FromAny(nameof(AnimationState.OPEN), c => c.Trigger(nameof(AnimationState.OPEN)))
            .FromAny(nameof(AnimationState.CLOSE), c => c.Trigger(nameof(AnimationState.CLOSE)))
            .State(nameof(AnimationState.OPEN), Clips.Wobble(close.Node, 0.3f, 30), (int)AnimationState.OPEN)
            .State(nameof(AnimationState.CLOSE), AnimationClip.Empty("Close", 0.5f), (int)AnimationState.CLOSE)
            .GoTo(nameof(AnimationState.REST), exitTime: 1));
        _animatorStateHandler = Node.AddComponent<AnimatorStateHandler>();
    }

    /// <summary>
    /// Where the level's settings button sits: the screen's top left corner, over the corner of the goals panel,
    /// where it never covers the board of a tall level.
    /// </summary>
    public static void Corner(RectBox box, float x)
    {
        box.AnchorAt(new Point2(0, 1));
        box.Pivot = new Point2(0.5f, 0.5f);
        box.SizeDelta = new Point2(112, 112);
        box.AnchoredPosition = new Point2(62 + x, -60);
    }

    /// <summary>
    /// A round switch showing its sound's icon; on (muted) it turns grey under the muted form of its own icon, so the
    /// two switches read apart when both are off.
    /// </summary>
    private static RectBox Switch(SceneNode parent, string name, string icon, string caption)
    {
        var button = Kit.IconButton(parent, name, icon);
        var box = button.Node.GetComponent<RectBox>()!;
        Corner(box, RestOffset);
        Caption(button.Node, caption);
        var toggle = button.Node.AddComponent<Toggle>();
        toggle.TargetGraphic = button.TargetGraphic;
        var muted = Kit.Image(button.Node, "Muted", icon + "_off", type: ImageType.Simple);
        muted.Box.Stretch();
        muted.PreserveAspect = true;
        muted.RaycastTarget = false;
        toggle.Checkmark = muted;
        EngineObject.Destroy(button);
        return box;
    }

    /// <summary>The control's name under it, so that each round button says what it does.</summary>
    private static void Caption(SceneNode button, string text)
    {
        var label = Kit.Label(button, text, UiStyle.SmallSize);
        label.RaycastTarget = false;
        label.Box.AnchorAt(new Point2(0.5f, 0));
        label.Box.Pivot = new Point2(0.5f, 1);
        label.Box.SizeDelta = new Point2(200, 44);
        label.Box.AnchoredPosition = new Point2(0, 2);
    }
}
