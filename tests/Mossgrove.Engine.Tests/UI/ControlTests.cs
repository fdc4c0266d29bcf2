/*
 * Drives buttons, toggles, sliders, input fields and pointer events the way a player would, on a
 * UiFixture that holds a world and a root node. Tests build controls, step once so they are laid
 * out, feed pointer or keyboard input, and step again, because fed input takes effect only during
 * a step. Results are read from counters and lists that listeners fill, so both the number and the
 * order of calls are checked. The last test calls UiEvent directly, without any controls.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        using var ui = new UiFixture();
        var a = Kit.Button(ui.Root, "A");
        // Moved away from B, which keeps the default position; overlapping buttons would make it
        // unclear which one a tap hits.
        a.Box().AnchoredPosition = new Point2(0, 300);
        var b = Kit.Button(ui.Root, "B");
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);
        ui.Step();

        ui.Tap(a.Node);
        Assert.Equal((1, 0), (clicksA, clicksB));

        // Pressed on A, released on B: neither clicks.
        ui.World.Input.FeedPointer(true, EventSystem.ScreenCentre(a.Node));
        ui.Step();
        Assert.True(a.CurrentSquash <= 1);
        ui.World.Input.FeedPointer(false, EventSystem.ScreenCentre(b.Node));
        ui.Step();
        Assert.Equal((1, 0), (clicksA, clicksB));

        // A press and release between two frames still clicks.
        ui.World.Input.FeedPointer(true, EventSystem.ScreenCentre(b.Node));
        ui.World.Input.FeedPointer(false, EventSystem.ScreenCentre(b.Node));
        // Two steps leave room for the press and the release to be handled on separate frames.
        ui.Step(2);
        Assert.Equal((1, 1), (clicksA, clicksB));
    }

    [Fact]
    public void Listeners_run_in_order_even_after_an_earlier_one_disables_the_button()
    {
        using var ui = new UiFixture();
        var button = Kit.Button(ui.Root, "Play");
        var calls = new List<string>();
        // This listener turns the button off in the middle of the click. The second must still
        // run, so Interactable is tested before the listeners are called and not between them.
        button.OnClick.AddListener(() =>
        {
            calls.Add("load");
            button.Interactable = false;
        });
        button.OnClick.AddListener(() => calls.Add("boosts"));
        ui.Step();
        ui.Tap(button.Node);
        Assert.Equal(new[] { "load", "boosts" }, calls);
        // Now disabled: neither a tap nor a click from code gets through, and it shows the disabled tint.
        ui.Tap(button.Node);
        button.Click();
        Assert.Equal(2, calls.Count);
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.StateTint);
        Assert.False(ui.World.Ui.CanTap(button.Node, out _));
    }

    [Fact]
    public void The_press_squashes_and_springs_back_past_full_size()
    {
        using var ui = new UiFixture();
        var button = Kit.Button(ui.Root, "Go");
        ui.Step();
        ui.World.Input.FeedPointer(true, EventSystem.ScreenCentre(button.Node));
        // Twelve frames of holding give the squash time to settle between 0.9 and 0.94 of full
        // size.
        ui.Step(12);
        Assert.InRange(button.Node.LocalScale.X, 0.9f, 0.94f);
        ui.World.Input.FeedPointer(false, EventSystem.ScreenCentre(button.Node));
        var peak = 0f;
        // The overshoot lasts only a few frames, so the largest scale is tracked along the way.
        // The 40 frames also let the spring come to rest at 1.
        for (var i = 0; i < 40; i++)
        {
            ui.Step();
            peak = MathF.Max(peak, button.Node.LocalScale.X);
        }
        Assert.True(peak > 1.01f, $"peak {peak}");
        Assert.Equal(1, button.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Toggles_notify_only_on_change_from_taps_and_code_and_groups_keep_one_on()
    {
        using var ui = new UiFixture();
        var group = ui.Root.AddComponent<ToggleGroup>();
        var first = Kit.Box(ui.Root, "First", new Point2(200, 200)).Node.AddComponent<Toggle>();
        var second = Kit.Box(ui.Root, "Second", new Point2(200, 200)).Node.AddComponent<Toggle>();
        first.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 400);
        // The Image gives the node a graphic for the pointer to hit.
        first.Node.AddComponent<Image>();
        second.Node.AddComponent<Image>();
        first.Group = group;
        second.Group = group;
        var heard = new List<string>();
        first.OnValueChanged.AddListener(v => heard.Add($"first {v}"));
        second.OnValueChanged.AddListener(v => heard.Add($"second {v}"));
        ui.Step();

        // The repeated assignment and the silent one add nothing to the list. The first tap turns
        // the second toggle on, and the group reports the first going off before the second coming
        // on. The next tap would leave none on, so the group ignores it and no event follows.
        first.IsOn = true;
        first.IsOn = true;
        second.SetIsOnWithoutNotify(false);
        ui.Tap(second.Node);
        ui.Tap(second.Node);
        Assert.Equal(new[] { "first True", "first False", "second True" }, heard);
        Assert.Same(second, group.ActiveToggle);
    }

    /// <summary>
    /// Notes which object was selected at the moment its own Update saw a press. The value stays
    /// until the next press overwrites it.
    /// </summary>
    private sealed class PressWatcher : SceneActor
    {
        public SceneNode? SeenOnPress;

        protected internal override void Update()
        {
            if (World.Current.Input.PointerPressed)
                SeenOnPress = World.Current.Ui.SelectedObject;
        }
    }

    [Fact]
    public void The_selected_object_is_set_before_updates_see_the_press()
    {
        using var ui = new UiFixture();
        var button = Kit.Button(ui.Root, "Boost");
        var watcher = new SceneNode("Watcher").AddComponent<PressWatcher>();
        ui.Step();
        ui.World.Input.FeedPointer(true, EventSystem.ScreenCentre(button.Node));
        ui.Step();
        Assert.Same(button.Node, watcher.SeenOnPress);
        Assert.True(ui.World.Ui.IsPointerOverUi);
        ui.World.Input.FeedPointer(false, new Point2(5, 5));
        ui.Step();
        ui.World.Input.FeedPointer(true, new Point2(5, 5));
        ui.Step();
        // The field still held the button from the first press, so null here proves that pressing
        // an empty spot clears the selection before updates run.
        Assert.Null(watcher.SeenOnPress);
    }

    /// <summary>
    /// When both limits are equal, dividing by the range would be 0 / 0, which is NaN; the expected
    /// position is 0 instead. In the range 0 to 10, 15 is held at 10 (position 1) and -3 at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 10f, 15f, 10f, 1f)]
    [InlineData(0f, 10f, -3f, 0f, 0f)]
    [InlineData(5f, 5f, 5f, 5f, 0f)]
    public void Sliders_clamp_and_survive_an_empty_range(float min, float max, float set, float value, float normalised)
    {
        using var ui = new UiFixture();
        var slider = Kit.Box(ui.Root, "Slider", new Point2(400, 40)).Node.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = set;
        Assert.Equal(value, slider.Value);
        Assert.Equal(normalised, slider.NormalizedValue);
        Assert.False(float.IsNaN(slider.NormalizedValue));
    }

    [Fact]
    public void Input_fields_take_typed_text_within_the_limit_and_end_on_enter()
    {
        using var ui = new UiFixture();
        var box = Kit.Box(ui.Root, "Name", new Point2(600, 100));
        box.Node.AddComponent<Image>();
        var field = box.Node.AddComponent<InputField>();
        field.TextLabel = Kit.Label(box.Node, "", 40);
        field.CharacterLimit = 5;
        // The callback returns the character to insert, possibly changed, or the null character to
        // drop it.
        field.ValidateInput = (_, _, c) => char.IsLetter(c) ? char.ToUpperInvariant(c) : '\0';
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        var confirm = Kit.Button(ui.Root, "Confirm");
        confirm.Box().AnchoredPosition = new Point2(0, -300);
        confirm.Interactable = false;
        ui.Step();

        // Typed before the field has focus, so it must be discarded. If it were kept for later,
        // the text below would begin with ABAB.
        ui.World.Input.FeedText("ab");
        ui.Step();
        Assert.Equal("", field.Text);
        ui.Tap(box.Node);
        Assert.True(field.IsFocused);
        // A tap on the grey button leaves the field with the keyboard.
        ui.Tap(confirm.Node);
        Assert.True(field.IsFocused);
        // A and B go in, 1 is dropped by the validator, and C, D and E reach the limit of 5, so F
        // and G are refused. The dropped digit does not count towards the limit.
        ui.World.Input.FeedText("ab1cdefg");
        ui.Step();
        Assert.Equal("ABCDE", field.Text);
        Assert.Equal("ABCDE", field.TextLabel.Text);
        ui.World.Input.FeedKeys(backspace: true);
        ui.Step();
        Assert.Equal("ABCD", field.Text);
        ui.World.Input.FeedKeys(enter: true);
        ui.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "ABCD" }, ended);
    }
}

internal static class ControlExtensions
{
    /// <summary>
    /// Meant for actors whose node has a RectBox; the null-forgiving mark only quiets the compiler
    /// and checks nothing.
    /// </summary>
    public static RectBox Box(this SceneActor actor) => actor.Node.GetComponent<RectBox>()!;
}

/// <summary>
/// Covers how pointer events reach handlers and how UiEvent calls its listeners.
/// </summary>
public sealed class PointerEventTests
{
    /// <summary>
    /// Writes down each callback in the order it arrives, so one list comparison checks both which
    /// events came and their sequence. Drags record the vertical delta rounded to a whole number.
    /// </summary>
    private sealed class Journal : SceneActor, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Lines = new();
        public void OnPointerEnter(PointerEventData e) => Lines.Add("enter");
        public void OnPointerExit(PointerEventData e) => Lines.Add("exit");
        public void OnPointerDown(PointerEventData e) => Lines.Add("down");
        public void OnPointerUp(PointerEventData e) => Lines.Add("up");
        public void OnBeginDrag(PointerEventData e) => Lines.Add("begin");
        public void OnDrag(PointerEventData e) => Lines.Add($"drag {e.Delta.Y:0}");
        public void OnEndDrag(PointerEventData e) => Lines.Add("end");
    }

    [Fact]
    public void A_still_pointer_enters_what_moves_or_appears_under_it_and_leaves_what_is_covered()
    {
        using var ui = new UiFixture();
        var moving = ui.Panel(ui.Root, "Moving", 100, 100, 100, 100);
        var moved = moving.Node.AddComponent<Journal>();
        var cover = ui.Panel(ui.Root, "Cover", 540, 960, 100, 100);
        var covering = cover.Node.AddComponent<Journal>();
        // Hidden at first, so that it can later appear on top of the panel under the pointer.
        cover.Node.SetActive(false);
        // The pointer is fed only this once. The enters and exits that follow must come from
        // testing again, on each step, what lies beneath it.
        ui.World.Input.FeedPointer(false, new Point2(540, 960));
        ui.Step(2);
        Assert.Empty(moved.Lines);

        moving.Box().AnchoredPosition = new Point2(540, 960);
        ui.Step();
        Assert.Equal(new[] { "enter" }, moved.Lines);
        cover.Node.SetActive(true);
        ui.Step();
        Assert.Equal(new[] { "enter", "exit" }, moved.Lines);
        // The cover was added after the moving panel and so lies above it, taking the hit from it.
        Assert.Equal(new[] { "enter" }, covering.Lines);
    }

    [Fact]
    public void Events_bubble_from_the_graphic_hit_to_the_handling_parent_with_drag_deltas()
    {
        using var ui = new UiFixture();
        var parent = Kit.Box(ui.Root, "Handle", new Point2(300, 300));
        var journal = parent.Node.AddComponent<Journal>();
        // The face has no handlers of its own, so what the journal hears has bubbled up from this
        // child.
        var face = ui.Panel(parent.Node, "Face", 150, 150, 300, 300);
        // Without a mouse there is no hovering: the enter comes along with the press, and the exit
        // follows the release.
        ui.World.Input.MousePresent = false;
        ui.Step();
        var at = EventSystem.ScreenCentre(face.Node);
        ui.Drag(at, at + new Point2(0, 60), frames: 3);
        // A move of 60 over 3 frames gives three deltas of 20. The release is reported before the
        // end of the drag.
        Assert.Equal(new[] { "enter", "down", "begin", "drag 20", "drag 20", "drag 20", "up", "end", "exit" }, journal.Lines);
    }

    [Fact]
    public void Listener_lists_run_duplicates_twice_and_take_changes_made_during_a_call_from_the_next()
    {
        using var t = new TestWorld();
        var e = new UiEvent<int>();
        var heard = new List<string>();
        void Counted(int v) => heard.Add($"counted {v}");
        void Late(int v) => heard.Add($"late {v}");
        e.AddListener(Counted);
        e.AddListener(v =>
        {
            heard.Add($"editor {v}");
            e.RemoveListener(Counted);
            e.AddListener(Late);
        });
        e.AddListener(_ => throw new InvalidOperationException("listener fault"));
        e.AddListener(Counted);
        // A call works on the list as it stood at the start. During the first, one of the two
        // Counted entries is removed and Late is added, yet both Counted entries run and Late does
        // not. The second starts with one Counted and one Late, and again runs both despite the
        // edits. The listener that throws does not stop those after it.
        e.Invoke(1);
        e.Invoke(2);
        Assert.Equal(new[] { "counted 1", "editor 1", "counted 1", "editor 2", "counted 2", "late 2" }, heard);
    }
}
