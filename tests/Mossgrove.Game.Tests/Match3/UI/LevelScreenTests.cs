/*
 * Builds parts of the level screen in a bare world and checks what they show or log. The
 * constructor resets the statics, makes a fresh world current and collects error lines in _errors;
 * Dispose undoes this in turn. The tests cover the goal panel's layout, flights to goals, the
 * powerup bar, the difficulty skin and the sprite-library swappers. The swap test compares _errors
 * as a whole, so a stray error from an earlier step fails it too.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.UI;

/// <summary>The goal panel's groups, the difficulty skin and the sprite-library swap rules.</summary>
[Collection("Match3")]
public sealed class LevelScreenTests : IDisposable
{
    /// <summary>
    /// The clock is manual and starts at a fixed time, so nothing here depends on the real date.
    /// </summary>
    private readonly World _world;
    private readonly List<string> _errors = new();

    public LevelScreenTests()
    {
        // Statics go first, so that singletons such as PowerupManager.Instance left by another
        // test cannot leak into the new world.
        Statics.ResetAll();
        _world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 3);
        _world.MakeCurrent();
        Log.Logged += OnLogged;
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            _errors.Add(line);
    }

    /// <summary>
    /// Log.Logged outlives the test object, so the handler must be removed or it would go on
    /// collecting lines for a finished test.
    /// </summary>
    public void Dispose()
    {
        Log.Logged -= OnLogged;
        _world.Dispose();
        Statics.ResetAll();
    }

    [Fact]
    public void Five_goals_in_groups_of_two_make_three_named_groups_and_later_groups_take_width_from_height()
    {
        var panel = LevelGoalsUI.Template.Instantiate(Kit.Screen("Screen").Node);
        // MaxColumns is set before Init, which does the grouping: 5 goals at 2 per group give 2, 2
        // and 1.
        panel.MaxColumns = 2;
        var goals = Enumerable.Range(0, 5).Select(i => new LevelGoal { GoalType = GoalType.GEMS_BLUE + i, Threshold = 10 }).ToList();
        panel.Init(goals, false);
        var groups = panel.Node.Find("Goals")!.Children;
        Assert.Equal(new[] { "GoalsGroup1", "GoalsGroup2", "GoalsGroup3" }, groups.Select(g => g.Name));
        Assert.Equal(new[] { 2, 2, 1 }, groups.Select(g => g.ChildCount));
        // The first two widgets belong to GoalsGroup1 and keep the flag off; the three in the
        // later groups have it on.
        Assert.Equal(new[] { false, false, true, true, true }, panel.GoalDisplays.Select(w => w.HeightControlsWidth));
        // Goals take consecutive enum values from GEMS_BLUE, so index 3 is the widget for
        // GEMS_PURPLE.
        Assert.Same(panel.GoalDisplays[3], panel.GetGoalUI(GoalType.GEMS_PURPLE));
        Assert.Equal("10", panel.GoalDisplays[0].CountText);
    }

    /// <summary>A second row holding one goal hung its count over the panel's lower edge.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void Up_to_four_goals_share_one_row_inside_the_panel(int count, int rows)
    {
        var panel = LevelGoalsUI.Template.Instantiate(Kit.Screen("Screen").Node);
        panel.Init(Enumerable.Range(0, count).Select(i => new LevelGoal { GoalType = GoalType.GEMS_BLUE + i, Threshold = 10 }).ToList(), false);
        // The world steps once before the bounds are read, so the layout has had a frame to place
        // the widgets.
        _world.Step();
        Assert.Equal(rows, panel.Node.Find("Goals")!.ChildCount);
        var inside = panel.Node.GetComponent<RectBox>()!.ScreenBounds;
        foreach (var widget in panel.GoalDisplays)
        {
            var bounds = widget.Node.GetComponent<RectBox>()!.ScreenBounds;
            // All four edges are compared inclusively, so a widget may touch the panel's border
            // but not cross it.
            Assert.True(bounds.X >= inside.X && bounds.XMax <= inside.XMax && bounds.Y >= inside.Y && bounds.YMax <= inside.YMax,
                $"{bounds} outside {inside}");
        }
    }

    [Fact]
    public void A_flight_to_a_goal_without_a_widget_counts_at_once_and_leaves()
    {
        var goals = new SceneNode("Goals").AddComponent<GoalsManager>();
        var screen = Kit.Screen("Screen").Node;
        // The panel gets a widget for GEMS_RED alone, which leaves the DUCK flight below without a
        // target.
        LevelGoalsUI.Template.Instantiate(screen).Init(new List<LevelGoal> { new() { GoalType = GoalType.GEMS_RED, Threshold = 5 } }, false);
        var flyer = FlyingPieceUI.Template.Instantiate(screen).FlyToUI;
        flyer.Init(GoalType.DUCK, true);
        // The count is read before any step, which proves that Init itself adds the duck instead
        // of waiting for a landing.
        Assert.Equal(1, goals.GetCurrentVal(GoalType.DUCK, PieceType.NONE, 0));
        _world.Step();
        // The reference was never reassigned, so it equals null here because the flyer was
        // destroyed during that one step.
        Assert.True(flyer == null);
    }

    [Fact]
    public void The_powerup_bar_shows_only_buttons_whose_consumable_the_settings_hold()
    {
        var mode = new SceneNode("Mode").AddComponent<LoadedMode>();
        mode.GameSettings = new Match3GameSettings();
        var hud = Match3Hud.Build(new SceneNode("LevelUI"));
        var bar = PowerupManager.Instance!;
        bar.Setup(null, 1, () => { }, () => { });
        // With no consumables in the settings the whole bar is hidden, not just its buttons.
        Assert.False(bar.Node.ActiveSelf);

        var hammer = new SceneNode("Hammer").AddComponent<TestConsumable>();
        hammer.ConsumableType = ConsumableType.HAMMER;
        mode.GameSettings.Consumables.Add(hammer);
        // Setup runs again because the bar must take up the consumable added since the first call.
        bar.Setup(null, 1, () => { }, () => { });
        Assert.True(bar.Node.ActiveSelf);
        Assert.Equal(new[] { true, false, false, false }, bar.Buttons.Select(b => b.Node.ActiveSelf));
    }

    /// <summary>
    /// The bar test needs a consumable with a type but never uses it, so Use stays empty.
    /// </summary>
    private sealed class TestConsumable : Consumable
    {
        public override void Use(Tile? tile)
        {
        }
    }

    /// <summary>
    /// MEDIUM and DIFFICULT have a panel sprite of their own, while NONE, EASY and BONUS share the
    /// plain one.
    /// </summary>
    [Theory]
    [InlineData(GameModeBase.LevelDifficulty.NONE, "hud/goals_panel")]
    [InlineData(GameModeBase.LevelDifficulty.EASY, "hud/goals_panel")]
    [InlineData(GameModeBase.LevelDifficulty.BONUS, "hud/goals_panel")]
    [InlineData(GameModeBase.LevelDifficulty.MEDIUM, "hud/goals_panel_medium")]
    [InlineData(GameModeBase.LevelDifficulty.DIFFICULT, "hud/goals_panel_difficult")]
    public void Only_hard_and_very_hard_levels_reskin_the_screen(GameModeBase.LevelDifficulty difficulty, string sprite)
    {
        var hud = Match3Hud.Build(new SceneNode("LevelUI"));
        hud.DifficultySkin.SkinForDifficulty(difficulty);
        var panel = LevelGoalsUI.Instance!.Node.GetComponent<Image>()!;
        Assert.Equal(sprite, panel.Sprite!.Name);
    }

    /// <summary>
    /// Entries all carry the same sprite, so two assets built here differ in nothing but their
    /// name, categories, labels and order.
    /// </summary>
    private static SpriteLibraryAsset Asset(string name, params (string Category, string Label)[] entries)
    {
        var asset = new SpriteLibraryAsset(name);
        foreach (var (category, label) in entries)
            asset.Add(category, label, UiStyle.Sprite("pieces/red"));
        return asset;
    }

    /// <summary>
    /// The rows are measured against the layout Body a, Body b, Eyes x. A null error means the swap
    /// must happen; the other rows each break one rule and give the message expected for it. For
    /// example, Body a with Eyes x has the right two categories but one Body label instead of two.
    /// </summary>
    public static TheoryData<string, SpriteLibraryAsset, string?> Swaps => new()
    {
        { "same layout", Asset("b", ("Body", "a"), ("Body", "b"), ("Eyes", "x")), null },
        { "another category count", Asset("b", ("Body", "a"), ("Body", "b")), "Sprite Libraries do not have same amount of Categories." },
        { "categories reordered", Asset("b", ("Eyes", "x"), ("Body", "a"), ("Body", "b")), "Category names do not match" },
        { "another label count", Asset("b", ("Body", "a"), ("Eyes", "x")), "Categories do not have same amount of Labels" },
        { "labels renamed", Asset("b", ("Body", "a"), ("Body", "c"), ("Eyes", "x")), "Label names do not match" },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_library_swaps_only_to_an_asset_of_the_same_categories_and_labels_in_order(string why, SpriteLibraryAsset target, string? error)
    {
        var node = new SceneNode("Piece");
        var library = node.AddComponent<SpriteLibrary>();
        var current = Asset("a", ("Body", "a"), ("Body", "b"), ("Eyes", "x"));
        library.Asset = current;
        var swapper = node.AddComponent<PieceTypeSpriteLibrarySwapper>();
        swapper.LibraryAssets = new() { new() { Key = PieceType.RED, LibraryAsset = target } };
        // BLUE has no pair, so the current asset stays. This must also log nothing, since the
        // error list checked below would show it.
        swapper.SetLibrary(PieceType.BLUE);
        Assert.Same(current, library.Asset);
        swapper.SetLibrary(PieceType.RED);
        Assert.True(ReferenceEquals(error is null ? target : current, library.Asset), why);
        // A refused swap logs two lines in this order: the particular mismatch, then the general
        // refusal.
        Assert.Equal(error is null ? Array.Empty<string>() : new[] { error, "Sprite Libraries are not swappable" }, _errors);
        // RED is the single key in the list, so the random choice has one possible answer, even
        // after a refused swap.
        Assert.Equal(PieceType.RED, swapper.GetRandomKey());
    }

    [Fact]
    public void A_swapper_without_pairs_answers_the_empty_key()
    {
        var node = new SceneNode("Tray");
        node.AddComponent<SpriteLibrary>();
        var swapper = node.AddComponent<IntSpriteLibrarySwapper>();
        // A null list counts as no pairs: SetLibrary must not throw, the random key falls back to
        // 0, the default of int, and the lookup gives null.
        swapper.LibraryAssets = null;
        swapper.SetLibrary(2);
        Assert.Equal(0, swapper.GetRandomKey());
        Assert.Null(swapper.GetLibrary(2));
    }
}
