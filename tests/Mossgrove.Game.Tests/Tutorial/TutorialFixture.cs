/*
 * Sets up the small world the tutorial tests run in and gives them short ways to describe, start
 * and touch a tutorial. The constructor registers the caller's tutorials as a blueprint under Path
 * and creates the manager, but does not initialize it. A test either calls Start, or calls
 * Initialize and Load itself when something has to happen in between. Define and Stage build the
 * data to pass in, and Dispose ends the world.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Tutorial;

/// <summary>A world with the tutorial manager, a screen of two buttons ("Play", "Shop") and descriptions of one's own.</summary>
public sealed class TutorialFixture : IDisposable
{
    /// <summary>
    /// Holds the world's data, so it has to outlive Game.
    /// </summary>
    private readonly TempDir _data = new();

    public TutorialFixture(params TutorialData[] tutorials)
    {
        Game = new GameWorld(_data.Path);
        // The blueprint is built by a callback, under one fixed name that each new fixture
        // registers again with its own tutorials.
        Resources.RegisterBlueprint(Path, () =>
        {
            var blueprint = new TutorialBlueprint { Name = Path };
            blueprint.Tutorials.AddRange(tutorials);
            return blueprint;
        });
        var canvas = Kit.Screen("Screen");
        Play = Place(Kit.Button(canvas.Node, "Play"), new Point2(540, 500));
        Shop = Place(Kit.Button(canvas.Node, "Shop"), new Point2(540, 1200));
        Manager = TutorialManager.Template.Instantiate();
        Game.Step();
    }

    public const string Path = "TestTutorialDescriptions";

    public GameWorld Game { get; }
    public TutorialManager Manager { get; }
    public Button Play { get; }
    public Button Shop { get; }

    /// <summary>
    /// Anchoring to the zero corner makes the anchored position count from there, so the given
    /// point is the button's centre on screen.
    /// </summary>
    private static Button Place(Button button, Point2 centre)
    {
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(Point2.Zero);
        box.AnchoredPosition = centre;
        return button;
    }

    public static Point2 Centre(SceneNode node) => node.GetComponent<RectBox>()!.ScreenBounds.Center;

    /// <summary>
    /// Press and release are fed in separate frames, so one tap takes two steps.
    /// </summary>
    public void Tap(Point2 at)
    {
        Game.World.Input.FeedPointer(true, at);
        Game.Step();
        Game.World.Input.FeedPointer(false, at);
        Game.Step();
    }

    /// <summary>
    /// Fails the test at once if the manager refuses the tutorial, then steps a frame so that the
    /// first stage is up on return.
    /// </summary>
    public void Start(string name)
    {
        Manager.Initialize(Path);
        Assert.True(Manager.Load(name, true));
        Game.Step();
    }

    public static TutorialData Define(string name, params TutorialStageData[] stages) =>
        new() { Name = name, TutorialStartType = TutorialStartType.HOOK, StageInfos = stages };

    /// <summary>
    /// The button serves both as the trigger's target and as the popup's; without one the popup
    /// hangs on "Play".
    /// </summary>
    public static TutorialStageData Stage(TriggerType trigger, string? button = null, int action = 0, bool clean = false) => new()
    {
        TriggerNextStageAction = new TriggerNextStageAction
        {
            TriggerType = trigger,
            TargetTriggerName = button,
            GameActionNumber = action,
            CleanAfterAdvance = clean,
        },
        PopupInfos = new[] { new TutorialPopupData { TargetName = button ?? "Play", Text = "Hello" } },
    };

    public void Dispose()
    {
        // The world goes first, while its data folder still exists.
        Game.Dispose();
        _data.Dispose();
    }
}
