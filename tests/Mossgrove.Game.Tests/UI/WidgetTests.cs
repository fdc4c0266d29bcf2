/*
 * Drives small UI components, a continue offer and a fetched texture through a ProgressionWorld
 * and reads their visible state back. A test adds a component to a scene node, fills its
 * underscore fields by hand where it has them, then calls it directly or steps the world so that
 * its per-frame work runs. Where a component must find its fields set when it wakes, the node is
 * kept inactive until the wiring is done. xUnit builds a new instance of the class for each test
 * case, so world and screen are not shared between cases, and Dispose ends the world afterwards.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly ProgressionWorld _w = new();
    /// <summary>
    /// Field initialisers run in textual order, so the world already exists when the screen is
    /// built.
    /// </summary>
    private readonly SceneNode _screen = Kit.Screen("Screen").Node;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The rows sit on both sides of one day: 23:59:59 is still a clock, while a day and no hours
    /// already reads "1d 0h". The last row is minus five seconds and must read as zero, not as a
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, "1d 0h", true)]
    [InlineData(0, 23, 59, 59, "23:59:59", false)]
    [InlineData(2, 5, 0, 0, "2d 5h", true)]
    [InlineData(0, 0, 0, -5, "00:00:00", false)]
    public void The_timer_shows_days_beyond_one_day_and_a_clock_within_one(int d, int h, int m, int s, string text, bool days)
    {
        var timer = _screen.AddComponent<TimerView>();
        timer._hoursTimerText = Kit.Label(_screen, "", 30);
        timer._daysTimerText = Kit.Label(_screen, "", 30);
        timer.UpdateTimerText(new TimeSpan(d, h, m, s));
        var shown = days ? timer._daysTimerText : timer._hoursTimerText;
        // Checking both active flags along with the text proves that the two labels swap, so a
        // label left on from the other format fails the case.
        Assert.Equal((text, true, false), (shown.Text, shown.Node.ActiveSelf, (days ? timer._hoursTimerText : timer._daysTimerText).Node.ActiveSelf));
    }

    [Fact]
    public void A_timer_fed_every_frame_follows_each_new_second_and_the_change_to_days()
    {
        var timer = _screen.AddComponent<TimerView>();
        timer._hoursTimerText = Kit.Label(_screen, "", 30);
        timer._daysTimerText = Kit.Label(_screen, "", 30);
        var seen = new List<string>();
        // The Prepend written last comes first, so the timer sees 23:59:59, then 1d 3h, then the
        // seconds. Fractions are cut, not rounded: 5.9 and 5.2 both read 00:00:05, and 0.1 already
        // reads 00:00:00.
        foreach (var left in new[] { 5.9, 5.2, 4.9, 0.1, -1.0 }.Select(TimeSpan.FromSeconds)
                     .Prepend(TimeSpan.FromDays(1) + TimeSpan.FromHours(3)).Prepend(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1)))
        {
            timer.UpdateTimerText(left);
            // Takes the text of whichever label is active, so a missed switch between clock and
            // days shows up as a stale entry in the list.
            seen.Add(timer._daysTimerText.Node.ActiveSelf ? timer._daysTimerText.Text : timer._hoursTimerText.Text);
        }
        Assert.Equal(new[] { "23:59:59", "1d 3h", "00:00:05", "00:00:05", "00:00:04", "00:00:00", "00:00:00" }, seen);
    }

    [Fact]
    public void A_countdown_makes_every_digit_ahead_at_the_size_it_shows_its_time_at()
    {
        var timer = _screen.AddComponent<TimerView>();
        // A size and outline no other text takes, so that its glyph pages are this test's own.
        timer._hoursTimerText = Kit.Label(_screen, "", 37);
        timer._hoursTimerText.Box.SizeDelta = new Point2(300, 80);
        timer._hoursTimerText.OutlineWidth = 11;
        timer._hoursTimerText.OutlineColour = Rgba.Black;
        timer._daysTimerText = Kit.Label(_screen, "", 37);
        // This time uses the digits 1, 3, 8 and 9. The next one brings 0, 4, 5, 6 and 7, none of
        // them shown by this label before, and nothing is drawn in between.
        timer.UpdateTimerText(new TimeSpan(19, 38, 11));
        // Every digit the first minute would bring, each new one a change of the glyph page shown.
        timer.UpdateTimerText(new TimeSpan(0, 57, 46));
        // The frame is built straight after the update with no world step between, so a glyph page
        // that got its pixels only in a later frame would fail below.
        var list = new DrawList();
        new FrameDrawer().Build(_w.World, list);
        var glyphs = list.Passes.SelectMany(p => p.Quads).Where(q => q.Texture.Name.StartsWith("glyphs/", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without this line a frame with no glyph quads
        // would count as a success.
        Assert.NotEmpty(glyphs);
        Assert.All(glyphs, q => Assert.True(q.Texture.HasPixels, q.Texture.Name));
    }

    [Fact]
    public void The_small_readouts_show_their_number_copy_their_text_and_light_their_currency()
    {
        var score = _screen.AddComponent<ScoreTextUI>();
        score._text = Kit.Label(_screen, "", 30);
        _w.Stats.Set(ScoreTextUI.SCORE_KEY, 1234);
        // The stat is set but _autoUpdate is still off, so a step must leave the label empty; once
        // the flag is on, one step is enough to copy the number.
        _w.Step();
        Assert.Equal("", score._text.Text);
        score._autoUpdate = true;
        _w.Step();
        Assert.Equal("1234", score._text.Text);

        var elapsed = new SceneNode("Elapsed", _screen).AddComponent<ElapsedTimeUI>();
        elapsed._text = Kit.Label(_screen, "", 30);
        // Thirty steps make half a second, so one step is a sixtieth of a second; the step counts
        // elsewhere in this class can be read the same way.
        _w.Step(30);
        Assert.Equal(0.5f, elapsed._elapsedTime, 3);
        Assert.Equal(elapsed._elapsedTime.ToString(System.Globalization.CultureInfo.InvariantCulture), elapsed._text.Text);

        var spinner = new SceneNode("Spinner", _screen).AddComponent<ObjectsSpiner>();
        spinner.SpinSpeed = new Point3(0, 0, 90);
        // Sixty steps are one second, and 90 degrees a second must give 90, compared to one
        // decimal place because the angle is summed from small float steps.
        _w.Step(60);
        Assert.Equal(90, spinner.Node.LocalEuler.Z, 1);

        var copy = new SceneNode("Copy", _screen).AddComponent<CopyTextButton>();
        // The clipboard is static state, so it gets a known value first. The press with an empty
        // label must leave that value alone, which could not be seen otherwise.
        SystemShell.Clipboard = "before";
        copy._textToCopy = Kit.Label(_screen, "", 30);
        copy.OnPress_CopyTextToClipboard();
        Assert.Equal("before", SystemShell.Clipboard);
        copy._textToCopy.Text = "PLAYER-42";
        copy.OnPress_CopyTextToClipboard();
        Assert.Equal("PLAYER-42", SystemShell.Clipboard);

        var coins = Kit.Screen("Coins");
        var currency = coins.Node.AddComponent<CurrencyUI>();
        // The highlight is switched through the Enabled flag of the screen that Kit.Screen
        // returned, not through the node's active flag.
        currency.ShowHighlight();
        Assert.True(coins.Enabled);
        currency.HideHighlight();
        Assert.False(coins.Enabled);
    }

    [Fact]
    public void A_tap_on_a_link_runs_the_action_of_that_link_and_a_tap_beside_them_or_past_the_actions_runs_none()
    {
        var box = Kit.Box(_screen, "Terms", new Point2(900, 100));
        // Inactive until the text and the actions are in place, so the components wake with their
        // set-up complete.
        box.Node.SetActive(false);
        var label = box.Node.AddComponent<Label>();
        label.FontSize = 40;
        label.Alignment = UiAlignment.Left;
        label.Text = "Read the <link=terms>terms</link>, the <link=privacy>privacy</link> and the <link=help>help</link>";
        var clicks = box.Node.AddComponent<UILinkClick>();
        var ran = new List<string>();
        // Actions belong to links by position: entry 0 to the first link, entry 1 to the second.
        // The text has three links and the list two entries, so the third link has nothing to run.
        clicks._onClickEvents.Add(() => ran.Add("terms"));
        clicks._onClickEvents.Add(() => ran.Add("privacy"));
        box.Node.SetActive(true);
        // Link rectangles are read once the box is active and are in the box's local space, hence
        // LocalToScreen before each tap.
        var links = label.Block.Links;
        Assert.Equal(3, links.Count);
        // The second link is tapped first, so the expected order "privacy", "terms" follows the
        // taps and cannot come from simply running the list in its own order.
        clicks.ClickAt(box.LocalToScreen(links[1].Rect.Center));
        clicks.ClickAt(box.LocalToScreen(links[0].Rect.Center));
        clicks.ClickAt(box.LocalToScreen(links[2].Rect.Center));
        // Five units in from the left edge of a left-aligned label lies on "Read the", before the
        // first link.
        clicks.ClickAt(box.LocalToScreen(new Point2(box.Rect.X + 5, 0)));
        Assert.Equal(new[] { "privacy", "terms" }, ran);
    }

    [Fact]
    public void A_purchase_button_shows_its_price_and_an_icon_only_when_it_has_one_and_a_sentence_fits_its_noun()
    {
        var icon = Kit.Image(_screen, "Icon", Icons.Coin);
        var display = _screen.AddComponent<PurchaseButtonDisplay>();
        display.Configure(icon, Kit.Label(_screen, "", 30));
        display.SetText("$0.99");
        // A null sprite switches the icon's node off; the sprite set afterwards must switch it on
        // again as well as replace the picture.
        display.SetIcon(null);
        Assert.False(icon.Node.ActiveSelf);
        var gem = UiStyle.Sprite(Icons.Gem);
        display.SetIcon(gem);
        Assert.Equal((true, gem), (icon.Node.ActiveSelf, icon.Sprite));
        // Single also fails if the screen holds more than one label, so the price is known to be
        // in the label handed to Configure.
        Assert.Equal("$0.99", _screen.GetComponentsInChildren<Label>().Single().Text);

        Strings.AddTable("nouns", """{ "one": "{Name} is yours!", "many": "{Name} are yours!" }""");
        // Each entry ties a noun type to a table and a key in it. Format picks the entry by type
        // and fills {Name} from the property of the same name on the object passed in.
        var library = new NounTypeTextLibraryBlueprint
        {
            Name = "Nouns",
            TextLibrary = { new NounTypeText(NounType.SINGLE_OBJECT, "nouns", "one"), new NounTypeText(NounType.PLURAL_OBJECT, "nouns", "many") },
        };
        Assert.Equal("Boosters are yours!", library.Format(NounType.PLURAL_OBJECT, new { Name = "Boosters" }));
        // A kind without its own sentence takes the first one.
        Assert.Equal("Ann is yours!", library.Format(NounType.SINGLE_PERSON, new { Name = "Ann" }));
    }

    /// <summary>
    /// Without a build asset the number reads "--". The second row ends in a line break, as a text
    /// file often does, and the break must not reach the label.
    /// </summary>
    [Theory]
    [InlineData(null, "1.0.0 (--)")]
    [InlineData("456\n", "1.0.0 (456)")]
    public void The_version_reads_the_app_version_and_the_build_number_the_build_left(string? build, string shown)
    {
        var node = new SceneNode("Version", _screen);
        // The label and asset are assigned while the node is inactive. The text is checked right
        // after activation with no step, so it has to be written as the component wakes.
        node.SetActive(false);
        var version = node.AddComponent<VersionNumberUI>();
        version._versionText = Kit.Label(node, "", 30);
        version._buildNumberAsset = build is null ? null : new TextAsset("build", build);
        node.SetActive(true);
        Assert.Equal(shown, version._versionText.Text);
    }

    [Fact]
    public void A_tap_on_a_sliding_switch_is_ignored_and_the_change_is_told_once_after_the_slide()
    {
        var knob = Kit.Box(_screen, "Knob");
        var toggle = _screen.AddComponent<ToggleSwitch>();
        toggle._toggleSlider = knob;
        toggle._toggleSliderOnPosition = new Point2(40, 0);
        toggle._toggleSliderOffPosition = new Point2(-40, 0);
        var told = new List<bool>();
        toggle._valueChanged.AddListener(told.Add);
        // Sets the starting state to off; the listener is already attached, and the empty list
        // checked further down shows that this call does not tell it.
        toggle.SetToggle(false);
        // Starts the slide to on. The tap three steps later falls inside the slide; if it counted,
        // the switch would turn back or report a second change. Both pass null, so the handler
        // must work without event data.
        toggle.OnPointerUp(null!);
        _w.Step(3);
        toggle.OnPointerUp(null!);
        Assert.Empty(told);
        // Thirteen steps in all bring the slide to its end, and only then is the value told,
        // exactly once, with the knob resting on its on position.
        _w.Step(10);
        Assert.Equal(new[] { true }, told);
        Assert.Equal((true, new Point2(40, 0)), (toggle._isOn, knob.AnchoredPosition));
    }

    [Fact]
    public void The_terms_show_until_accepted_and_stay_accepted()
    {
        var tos = _screen.AddComponent<TOSHandler>();
        // True means the terms still have to be shown. This first call needs Prefs to hold no
        // acceptance, since AcceptTOS stores a 1 there and later checks answer false.
        Assert.True(tos.RunTOSCheckpoint());
        tos.AcceptTOS();
        Assert.False(tos.RunTOSCheckpoint());
        Assert.Equal(1, Prefs.GetInt(TOSHandler.ACCEPTED_TOS_KEY, 0));
    }

    [Fact]
    public void Disabled_button_texts_go_grey_and_get_their_look_back()
    {
        var button = Kit.Button(_screen, "Play");
        var label = button.Node.GetComponentInChildren<Label>(true)!;
        // Taken before the component is added, so it is the label's own look that must come back
        // at the end.
        var look = (label.Colour, label.OutlineColour);
        var grey = button.Node.AddComponent<GrayscaleButtonTextOnDisable>();
        grey._buttonTexts.Add(label);
        button.Interactable = false;
        _w.Step(5);
        Assert.Equal(grey._grayFontMaterial, (label.Colour, label.OutlineColour));
        button.Interactable = true;
        _w.Step();
        Assert.Equal(look, (label.Colour, label.OutlineColour));
    }

    [Fact]
    public void The_score_meter_spaces_its_tiers_by_their_share_of_the_top_score()
    {
        var meter = _screen.AddComponent<ScoreMeterUI>();
        meter._tierIconsParent = Kit.Box(_screen, "Tiers").Node;
        // The templates are factories: the meter calls them with a parent and gets back the
        // LayoutElement it is to size.
        meter._spacerTemplate = parent => Kit.Box(parent, "Spacer").Node.AddComponent<LayoutElement>();
        meter._iconTemplate = parent => Kit.Box(parent, "Icon").Node.AddComponent<LayoutElement>();
        meter._progressMeter = Kit.Box(_screen, "Meter").Node.AddComponent<Slider>();
        meter.Init(new List<int> { 10, 100, 1000 });
        // A spacer's width is the gap to the tier before it in percent of the top score: 10/1000
        // gives 1, (100 - 10)/1000 gives 9 and (1000 - 100)/1000 gives 90. Rounding absorbs float
        // error.
        Assert.Equal(new[] { 1f, 9f, 90f }, meter._meterSpacers.Select(s => MathF.Round(s.FlexibleWidth, 3)));
        meter.UpdateMeter(500);
        Assert.Equal(0.5f, meter._progressMeter.Value);
    }

    [Fact]
    public void A_visibility_callback_runs_once()
    {
        var image = Kit.Image(_screen, "Marker", Icons.Star);
        var handler = image.Node.AddComponent<MaskableGraphicOffscreenCallbackHandler>();
        var runs = 0;
        handler.SetOnInvisibleCallback(() => runs++);
        // The cull change is reported by hand, true meaning out of sight. The callback is used up
        // by the first report, so the second must not raise the count.
        handler.OnCullStateChanged(true);
        handler.OnCullStateChanged(true);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Chest_pictures_are_found_by_theme_in_any_case_and_a_missing_piece_keeps_its_picture()
    {
        var rewards = new SceneNode("Rewards").AddComponent<RewardUIManager>();
        // Asking before a library is set gives null instead of throwing.
        Assert.Null(rewards.GetGachaBoxComponents(GachaBoxLibrary.LEADERBOARD));
        rewards.SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        Assert.Equal(5, rewards.GetGachaBoxComponents("leaderboard")!.Count);
        Assert.NotNull(rewards.GetGachaBoxVisual("present", ChestRewardType.Gold, GachaBoxVisualPieceType.CLOSED));
        // Every grade is told apart by its own picture, closed and open.
        foreach (var piece in new[] { GachaBoxVisualPieceType.CLOSED, GachaBoxVisualPieceType.OPEN })
        {
            var names = Enum.GetValues<ChestRewardType>().Where(t => t != ChestRewardType.None)
                .Select(t => rewards.GetGachaBoxVisual("present", t, piece)!.Name).ToList();
            Assert.Equal(5, names.Distinct().Count());
        }
        // Three kinds of miss answer null alike: a grade without a chest, a piece this theme does
        // not hold, and a theme that is not found.
        Assert.Null(rewards.GetGachaBoxVisual("present", ChestRewardType.None, GachaBoxVisualPieceType.CLOSED));
        Assert.Null(rewards.GetGachaBoxVisual("present", ChestRewardType.Gold, GachaBoxVisualPieceType.TOP_CLOSED));
        Assert.Null(rewards.GetGachaBoxVisual("EVENT", ChestRewardType.Gold, GachaBoxVisualPieceType.CLOSED));
        var chest = GachaBoxUI.Template.Instantiate(_screen);
        var open = chest.SwapTargets.Single(t => t.VisualPieceType == GachaBoxVisualPieceType.OPEN).Image!;
        // Remembered before Init, which is then handed a CLOSED picture only. The OPEN target must
        // keep this sprite instead of being blanked.
        var authored = open.Sprite;
        var gold = UiStyle.Sprite("icons/trophy");
        chest.Init(new[] { new GachaBoxVisualPieceInfo(GachaBoxVisualPieceType.CLOSED, gold) }, "GoldChest");
        Assert.Equal(("GoldChest", authored), (chest.Node.Name, open.Sprite));
        Assert.Same(gold, chest.SwapTargets.Single(t => t.VisualPieceType == GachaBoxVisualPieceType.CLOSED).Image!.Sprite);
    }

    [Fact]
    public void The_ad_event_button_counts_down_its_window_hurries_near_the_end_and_goes_without_a_window()
    {
        var node = Kit.Box(_screen, "AdButton").Node;
        var timer = node.AddComponent<TimerView>();
        timer._hoursTimerText = Kit.Label(node, "", 30);
        var hurry = Kit.Box(node, "HurryUp").Node;
        var button = node.AddComponent<VideoAdCTAButton>();
        button.Configure(Kit.Button(node, "Watch", ButtonStyle.Green), timer, hurry);
        var ad = new SceneNode("AdEvent").AddComponent<Mossgrove.Events2.VideoAdPopupsEvent>();
        // The window ends 1:30:01 from now. The spare second covers the time the coming step
        // takes, so the clock, which drops fractions, still reads 01:30:00.
        ad.StartEvent(_w.Now.AddHours(-1), _w.Now.AddMinutes(90).AddSeconds(1));
        ad.LoadConfigJson("{\"TimeRemainingToSwapIcon\": {\"Hour\": 1}}");
        button.Event = ad;
        _w.Step();
        Assert.Equal(("01:30:00", false), (timer._hoursTimerText.Text, hurry.ActiveSelf));
        // The clock advances in seconds. After 31 minutes about 59 are left, under the one hour
        // set in the config above, so the hurry sign must be on.
        _w.Clock.Advance(31 * 60);
        _w.Step();
        Assert.True(hurry.ActiveSelf);
        // No schedule runs: the event has no window, and the button takes itself off the menu.
        button.Event = new SceneNode("Unscheduled").AddComponent<Mossgrove.Events2.VideoAdPopupsEvent>();
        _w.Step();
        Assert.False(node.ActiveSelf);
    }
}

public sealed class ContinueOfferTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Without_a_web_checkout_the_continue_offer_shows_the_store_button_only()
    {
        var offer = Mossgrove.Shop.ZNT_ContinueOffer.Template.Instantiate(Kit.Screen("Screen").Node);
        offer.ProductID = "continue_offer";
        // The offer is checked after one step with its product id set; exactly one of the two
        // button roots may then be active.
        _w.Step();
        Assert.Equal((true, false), (offer._buttonRoot_Normal!.ActiveSelf, offer._buttonRoot_WebPayment!.ActiveSelf));
    }
}

public sealed class AddressableTextureTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_picture_shows_once_fetched()
    {
        var node = new SceneNode("Poster");
        // The node stays inactive until the sprite reference is assigned, so the component does
        // not wake without one.
        node.SetActive(false);
        var renderer = node.AddComponent<SpriteRenderer>();
        node.AddComponent<AddressableTexture>()._texture = new Mossgrove.Core.SpriteReference("icons/trophy");
        node.SetActive(true);
        // Leaves the fetch three steps to finish; the renderer must then be enabled and carry the
        // sprite named by the reference.
        _w.Step(3);
        Assert.True(renderer.Enabled);
        Assert.Equal("icons/trophy", renderer.Sprite!.Name);
    }
}
