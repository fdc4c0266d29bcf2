/*
 * Builds single tutorial elements (popups, highlights, arrows, gesture hands, the skip plate and
 * background graphics) and checks where they stand, how they are named and when they show. Some
 * tests instantiate a template directly on a screen; the others define a stage, run it through the
 * fixture's manager and read the built elements from CurrentStage. Positions come from layout, so
 * a frame is usually stepped between a change and the measurement. Screen heights grow upwards, so
 * a place above a target has the larger Y.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Tutorial;
using static Mossgrove.Game.Tests.Tutorial.TutorialFixture;

namespace Mossgrove.Game.Tests.Tutorial;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// Resources, Screen and the cameras are reached through static members.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class TutorialElementTests
{
    [Fact]
    public void A_panel_picture_widens_each_side_of_the_padding_by_its_own_border()
    {
        using var f = new TutorialFixture();
        var popup = TutorialPopup.Template.Instantiate();
        // Four different borders make a swapped side visible. Borders and Padding list their sides
        // in different orders: with 5 of padding each, 10 gives 15 in first place, 30 gives 35 in
        // second, 40 gives 45 in third and 20 gives 25 in fourth.
        var sprite = new Sprite("panel", Texture.WhitePixel, new RectF(0, 0, 1, 1), borders: new Borders(10, 20, 30, 40));
        popup.SetTextures(sprite, new Padding(5, 5, 5, 5), null, -1);
        Assert.Equal(new Padding(15, 35, 45, 25), popup.Layout.Padding);
    }

    /// <summary>
    /// Builds a popup for each shipped text with the panel settings it would have in the game, lets
    /// one frame lay them all out, then measures words against box and panel against its configured
    /// height.
    /// </summary>
    [Fact]
    public void Every_shipped_lesson_s_words_fit_inside_their_panel_and_a_short_one_keeps_the_panel_s_height()
    {
        using var f = new TutorialFixture();
        MainMenuTutorialDescriptions.Register();
        Match3TutorialDescriptions.Register();
        var screen = Kit.Screen("Lessons").Node;
        var popups = new List<(string Text, TutorialPopup Popup, float Height)>();
        foreach (var path in new[] { MainMenuTutorialDescriptions.PATH, Match3TutorialDescriptions.PATH })
        {
            var blueprint = Resources.Load<TutorialBlueprint>(path)!;
            foreach (var data in blueprint.Tutorials.SelectMany(t => t.StageInfos).SelectMany(s => s.PopupInfos ?? Array.Empty<TutorialPopupData>()))
            {
                // A popup made from its own template does not use the panel settings, and one
                // without text has no words to measure.
                if (data.UseTemplate || string.IsNullOrEmpty(data.Text))
                    continue;
                // A popup's own panel settings replace the blueprint's shared ones as a whole; the
                // two are not merged.
                var panel = data.OverrideDefaultConfig ? data.OverrideConfig : blueprint.TutorialConfigData.PopupPanelConfig;
                var popup = TutorialPopup.Template.Instantiate(screen);
                popup.SetTextures(panel.PanelImage, panel.InnerPadding, panel.FontKey, panel.FixedFontSize);
                (popup.Size, popup.TargetSide, popup.CharacterData) = (panel.Size, Side.Free, data.CharacterizationData);
                popup.Init();
                popup.SetText(data.Text);
                popups.Add((data.Text, popup, panel.Size.Y));
            }
        }
        // The heights below are results of layout, so they are read after a frame has run.
        f.Game.Step();
        // Guards the checks below, which would pass on an empty list if the filter above dropped
        // too much.
        Assert.True(popups.Count > 30, $"only {popups.Count} lessons' words were found");

        Assert.All(popups, p =>
        {
            var text = p.Popup.MainText;
            // Half a unit of slack absorbs rounding: words 200.4 high pass in a box of 200, words
            // 200.6 high do not.
            Assert.True(text.Block.Bounds.Height <= text.Box.Rect.Height + 0.5f,
                $"\"{p.Text}\" stands {text.Block.Bounds.Height:0} high in a box of {text.Box.Rect.Height:0}");
            // The configured height is a minimum, so a panel may grow for long words but must not
            // end up lower.
            Assert.True(p.Popup.Panel.SizeDelta.Y >= p.Height, $"\"{p.Text}\" shrank its panel to {p.Popup.Panel.SizeDelta.Y:0}");
        });
        // At least one panel must stand at exactly the default height, which shows that short
        // words do not make a panel grow.
        Assert.Contains(popups, p => p.Popup.Panel.SizeDelta.Y == TutorialAuthoring.PanelSize.Y);
    }

    [Fact]
    public void The_skip_plate_steps_off_a_dialog_s_button_beside_the_dialog_s_window_and_stays_put_when_it_covers_nothing()
    {
        using var f = new TutorialFixture();
        var screen = Kit.Screen("Lessons").Node;
        var skip = TutorialHelperButton.SkipTemplate.Instantiate(screen);
        f.Game.Step();
        var box = skip.Node.GetComponent<RectBox>()!;
        // The plate's place before any dialog is known, used both to build the obstacle and to
        // check the return at the end.
        var home = box.ScreenBounds;
        var screenBounds = screen.GetComponent<RectBox>()!.ScreenBounds;
        // A tall dialog with a small button right under the plate's place, as the season's info button stands.
        var window = new RectF(60, home.Y - 200, screenBounds.Width - 120, screenBounds.Height - 2 * (home.Y - 200));
        // The button straddles the plate's right edge, 40 to either side, and starts 40 above its
        // lower edge. With home.XMax at 500 it spans 460 to 540, so a plate left in place would be
        // covering it.
        var button = new RectF(home.XMax - 40, home.Y + 40, 80, 80);
        var dialogs = new[] { new TutorialHelperButton.DialogArea(window, new[] { button }) };

        // The first two lists are empty, so the dialog alone can make the plate move.
        skip.StandClearOf(Array.Empty<RectF>(), Array.Empty<RectF>(), dialogs);
        f.Game.Step();
        var moved = box.ScreenBounds;
        Assert.False(moved.Overlaps(button), $"the plate {moved} still covers the dialog's button {button}");
        // Clearing the button is not enough: once the plate has to move, it must leave the whole
        // window and still fit the screen's height.
        Assert.False(moved.Overlaps(window), $"the plate {moved} stands on the dialog's window {window}");
        Assert.True(moved.Y >= screenBounds.Y && moved.YMax <= screenBounds.YMax);

        // A dialog whose buttons lie elsewhere leaves the plate where it stands.
        skip.StandClearOf(Array.Empty<RectF>(), Array.Empty<RectF>(),
            new[] { new TutorialHelperButton.DialogArea(window, new[] { new RectF(window.X + 10, window.YMax - 90, 80, 80) }) });
        f.Game.Step();
        // The first call had displaced the plate, so equality with home shows that the second call
        // brings it back instead of leaving it where it was.
        Assert.Equal(home, box.ScreenBounds);
    }

    [Fact]
    public void Elements_are_named_after_their_target_and_a_popup_keeps_its_own_ending()
    {
        var stage = Stage(TriggerType.SCREEN_CLICK);
        // Two highlights on one target are both built and share one name, so a name does not
        // identify a single highlight.
        stage.HighlightInfos = new[] { new TutorialHighlightData { TargetName = "Play" }, new TutorialHighlightData { TargetName = "Play" } };
        // The arrow aims at a highlight that the same stage builds, so the highlights must exist
        // by the time the arrow looks for its target.
        stage.ArrowInfos = new[] { new TutorialArrowData { TargetName = "Play_Highlight" } };
        using var f = new TutorialFixture(Define("Intro", stage));
        f.Start("Intro");
        var built = f.Manager.CurrentStage!;
        Assert.Equal(new[] { "Play_Highlight", "Play_Highlight" }, built.Highlights.Select(h => h.Node.Name));
        // The lit copy of the button keeps its caption: the words are painted again above the shade.
        var echo = built.Highlights[0].Node.GetComponentInChildren<GraphicEcho>()!;
        Assert.Equal(new[] { "Play" }, echo.Sources.OfType<Label>().Select(l => l.Text));
        // The arrow's name comes from the bare target: "Play_Highlight" gives "Play_Arrow", not
        // "Play_Highlight_Arrow".
        Assert.Equal("Play_Arrow", built.Arrows[0].Node.Name);
        Assert.Equal("Play_Popup_Parent", built.Popups[0].Node.Name);
        Assert.All(built.Popups[0].Node.Children.Where(c => c.ActiveSelf), c => Assert.Equal("Play_Popup", c.Name));
    }

    [Fact]
    public void An_oscillating_hand_rests_half_its_height_in_placement_units_from_its_target()
    {
        var stage = Stage(TriggerType.SCREEN_CLICK);
        stage.GestureInfos = new[]
        {
            new TutorialGestureData { TargetName = "Play", AnimationType = AnimationType.OSCILLATE, Side = Side.Above, SizeDelta = new Point2(100, 100), Duration = 1 },
        };
        using var f = new TutorialFixture(Define("Intro", stage));
        f.Manager.Initialize(TutorialFixture.Path);
        // Initialize and Load are called directly because Start also steps a frame, and the hand
        // is to be measured before it has begun to swing.
        f.Manager.Load("Intro", true);
        var hand = f.Manager.CurrentStage!.Gestures[0];
        var target = Centre(f.Play.Node);
        // The hand is 100 high, so it comes to rest 50 above the target's centre and swings out to
        // 100 above it.
        Assert.Equal(target.Y + 50, hand.DestinationPosition.Y, 2);
        Assert.Equal(target.Y + 100, hand.OriginPosition.Y, 2);
        Assert.Equal(-180, hand.Node.LocalEuler.Z, 2);
        // Two surface pixels to a unit: the pixel half-height becomes 25 units, not 50 pixels added to a position.
        f.Manager.TutorialRunner!.PixelsPerEngineUnit = 2;
        // The new ratio takes effect when the place is worked out again: 100 / 2 pixels, divided
        // by 2 pixels to a unit, gives 25.
        hand.SetToTarget();
        Assert.Equal(target.Y + 25, hand.DestinationPosition.Y, 2);
    }

    /// <summary>
    /// The copy is not a child of the shrunk column, so it has to take over the scale of the
    /// control and of its parents.
    /// </summary>
    [Fact]
    public void A_lit_copy_of_a_control_in_a_shrunk_column_stands_on_the_control_at_its_shown_size()
    {
        var stage = Stage(TriggerType.SCREEN_CLICK);
        // Without padding the copy's bounds must equal the control's, so the two can be compared
        // side by side.
        stage.HighlightInfos = new[] { new TutorialHighlightData { TargetName = "Medal", Padding = 0 } };
        using var f = new TutorialFixture(Define("Intro", stage));
        var column = Kit.Box(f.Play.Node.Parent!, "Column", new Point2(200, 600));
        column.AnchorAt(new Point2(1, 1));
        column.AnchoredPosition = new Point2(-100, -300);
        column.Node.LocalScale = new Point3(0.7f, 0.7f, 1);
        var medal = Kit.Button(column.Node, "Medal");
        // The scales multiply: 0.7 x 1.1 = 0.77, so a control 100 wide is shown 77 wide.
        medal.Node.LocalScale = new Point3(1.1f, 1.1f, 1);
        f.Game.Step();
        f.Start("Intro");
        var copy = f.Manager.CurrentStage!.Highlights[0].Node.GetComponent<RectBox>()!.ScreenBounds;
        var shown = medal.Node.GetComponent<RectBox>()!.ScreenBounds;
        Assert.Equal(shown.X, copy.X, 1);
        Assert.Equal(shown.Y, copy.Y, 1);
        Assert.Equal(shown.Width, copy.Width, 1);
        Assert.Equal(shown.Height, copy.Height, 1);
    }

    [Fact]
    public void A_sliding_hand_without_its_destination_stays_hidden_while_the_stage_shows()
    {
        var stage = Stage(TriggerType.SCREEN_CLICK);
        // No node is called "Missing", so the slide has a start but no end to move to.
        stage.GestureInfos = new[]
        {
            new TutorialGestureData { TargetName = "Play", DestinationName = "Missing", AnimationType = AnimationType.LINEAR_MOVEMENT, Duration = 1 },
        };
        using var f = new TutorialFixture(Define("Intro", stage));
        f.Start("Intro");
        var hand = f.Manager.CurrentStage!.Gestures[0];
        // At 60 frames a second this is halfway through the one-second slide, when a hand that did
        // move would be well away from Play.
        f.Game.Step(30);
        Assert.False(hand.ImageShown);
        Assert.True(f.Manager.IsTutorialRunning);
        Assert.Equal(Centre(f.Play.Node).Y, hand.Node.Position.Y, 2);
    }

    [Fact]
    public void A_popup_above_a_target_at_the_top_is_kept_on_screen()
    {
        var stage = Stage(TriggerType.SCREEN_CLICK);
        // Shop's centre is at 1200, so a spacing of 900 asks for a place beyond 2100.
        stage.PopupInfos = new[] { new TutorialPopupData { TargetName = "Shop", TargetSide = Side.Above, Spacing = 900 } };
        using var f = new TutorialFixture(Define("Intro", stage));
        f.Start("Intro");
        var panel = f.Manager.CurrentStage!.Popups[0].Panel;
        // The panel is pushed down until its top edge meets the top of the screen, which puts its
        // centre half its height below that.
        Assert.Equal(Screen.Height - panel.SizeDelta.Y / 2, panel.Node.Position.Y, 2);
    }

    [Fact]
    public void A_graphic_follows_its_stage_toggles_takes_a_run_picture_by_any_case_of_its_key_and_moves_a_manual_stage_on()
    {
        // Filled in when the template is instantiated during Load, so it must not be read before
        // that.
        Image face = null!;
        var template = new Template<TutorialGraphic>("Mascot", (node, graphic) =>
        {
            node.AddComponent<RectBox>();
            face = Kit.Image(node, "Face", UiStyle.PanelCream);
            graphic.AddConfigurableGraphic("HeroCharacter", face);
        });
        // The graphic is shown when stage 1 starts and hidden when it ends, so it should be
        // visible during the middle stage alone.
        var config = new TutorialGraphicBlueprint
        {
            ToggleData =
            {
                new TutorialGraphicToggleData { StageIndex = 1, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_START, ToggleStatus = TutorialGraphicToggleData.ToggleState.SHOW },
                new TutorialGraphicToggleData { StageIndex = 1, StageTrigger = TutorialGraphicToggleData.StageTriggers.ON_END, ToggleStatus = TutorialGraphicToggleData.ToggleState.HIDE },
            },
        };
        var tutorial = Define("Intro", Stage(TriggerType.SCREEN_CLICK), Stage(TriggerType.MANUAL, clean: true), Stage(TriggerType.SCREEN_CLICK));
        tutorial.GraphicInfos = new[] { new TutorialGraphicData { TutorialGraphicTemplate = template, Config = config } };
        using var f = new TutorialFixture(tutorial);
        var hero = new Sprite("hero", Texture.WhitePixel, new RectF(0, 0, 1, 1));
        f.Manager.Initialize(TutorialFixture.Path);
        // The key differs from "HeroCharacter" in case on purpose. The picture is handed over
        // before Load, which is when the graphic is built.
        f.Manager.DynamicConfig.SetConfigurableGraphics(new Dictionary<string, Sprite> { ["herocharacter"] = hero });
        f.Manager.Load("Intro", true);
        f.Game.Step();
        var node = f.Manager.TutorialRunner!.BackgroundGraphicsParent.Children.Single();
        Assert.Equal("Mascot0", node.Name);
        Assert.Same(hero, face.Sprite);
        // The first toggle is a SHOW that has not fired yet, so the graphic starts hidden.
        Assert.False(node.ActiveSelf);
        f.Tap(new Point2(100, 100));
        f.Game.Step(2);
        Assert.Equal(1, f.Manager.GetCurrStageIndex());
        Assert.True(node.ActiveSelf);
        // Ten further frames show that the manual stage does not move on by itself; the call on
        // the graphic below does it.
        f.Game.Step(10);
        Assert.Equal(1, f.Manager.GetCurrStageIndex());
        node.GetComponent<TutorialGraphic>()!.AdvanceTutorial();
        f.Game.Step(2);
        Assert.Equal(2, f.Manager.GetCurrStageIndex());
        Assert.False(node.ActiveSelf);
    }
}
