/*
 * Checks that a panel is raised while the phone keyboard would cover its focused field and put
 * back when the keyboard closes. A fake keyboard is installed in the static KeyboardServices, a
 * mover component is configured on the panel, and stepping the ShopWorld lets it react to focus.
 * One mover is given its field directly; the menu's mover learns it from a notifier on the field.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Shop;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// keyboard service is static.
/// </summary>
[Collection("Match3")]
public sealed class KeyboardAvoidanceTests
{
    /// <summary>A phone keyboard 900 px high on a 2400 px screen, up while its field has focus.</summary>
    private sealed class PhoneKeyboard(Func<bool> visible, Action? measured = null) : IOnScreenKeyboard
    {
        /// <summary>
        /// Asked again on every read, so the keyboard follows the focus or flag captured by the
        /// test.
        /// </summary>
        public bool IsVisible => visible();

        public float ScreenHeight => 2400;

        public float VisibleFrameHeight
        {
            get
            {
                // Counts the reads of the visible height, which lets a test prove that a hidden
                // keyboard is not measured.
                measured?.Invoke();
                return 1500;
            }
        }
    }

    /// <summary>A panel 2892 units high with a name field whose lower edge stands <paramref name="fieldBottom"/> above the screen's foot.</summary>
    private static (RectBox Panel, InputField Field) Panel(float fieldBottom)
    {
        var screen = Kit.Screen("Profile");
        var panel = Kit.Box(screen.Node, "Panel", new Point2(1000, 2892));
        panel.AnchorAt(new Point2(0.5f, 0));
        panel.Pivot = new Point2(0.5f, 0);
        panel.AnchoredPosition = new Point2(0, 0);
        var box = Kit.Box(panel.Node, "NameField", new Point2(600, 120));
        box.AnchorAt(new Point2(0.5f, 0));
        box.Pivot = new Point2(0.5f, 0);
        box.AnchoredPosition = new Point2(0, fieldBottom);
        var field = box.Node.AddComponent<InputField>();
        return (panel, field);
    }

    /// <summary>
    /// The keyboard takes (2400 - 1500) / 2400 = 0.375 of the screen, and 0.375 of the panel's 2892
    /// units is 1084.5. A field at 100 is covered and gets that full lift; one at 1200 is already
    /// above it and gets none.
    /// </summary>
    [Theory]
    [InlineData(100f, 1084.5f)]
    [InlineData(1200f, 0f)]
    public void A_field_under_the_keyboard_lifts_its_panel_clear_and_the_panel_returns_exactly_when_it_closes(float fieldBottom, float lifted)
    {
        using var shop = new ShopWorld();
        var (panel, field) = Panel(fieldBottom);
        KeyboardServices.Keyboard = new PhoneKeyboard(() => field.IsFocused);
        panel.Node.AddComponent<MoveUIForKeyboard>().Configure(panel, field.Node.GetComponent<RectBox>()!);
        shop.Step();

        field.ActivateInputField();
        shop.Step(3);
        Assert.Equal(lifted, panel.AnchoredPosition.Y, 2);
        // The lift is absolute: frames with the keyboard up do not add to it.
        shop.Step(10);
        Assert.Equal(lifted, panel.AnchoredPosition.Y, 2);

        field.DeactivateInputField();
        shop.Step();
        // The return is compared exactly, without the two-decimal rounding used for the lift, so
        // leftover drift would fail.
        Assert.Equal(Point2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void The_menu_mover_follows_the_field_last_selected_and_nothing_is_measured_while_no_keyboard_shows()
    {
        using var shop = new ShopWorld();
        var (panel, field) = Panel(100);
        var measured = 0;
        var keyboardUp = false;
        KeyboardServices.Keyboard = new PhoneKeyboard(() => keyboardUp, () => measured++);
        var mover = panel.Node.AddComponent<MoveMainMenuForKeyboard>();
        // Only the panel is given here; the field comes from the notifier once it is selected.
        mover.Configure(panel);
        field.Node.AddComponent<MoveMainMenuForKeyboardNotifier>().Configure(field);
        shop.Step(5);
        Assert.Equal(0, measured);

        // Until a field reports its selection the menu mover watches nothing, keyboard or not.
        keyboardUp = true;
        shop.Step(2);
        Assert.Equal(Point2.Zero, panel.AnchoredPosition);

        field.ActivateInputField();
        shop.Step(2);
        Assert.Equal(1084.5f, panel.AnchoredPosition.Y, 2);
        keyboardUp = false;
        shop.Step();
        Assert.Equal(Point2.Zero, panel.AnchoredPosition);
        Assert.Same(mover, MoveMainMenuForKeyboard.Instance);
    }
}
