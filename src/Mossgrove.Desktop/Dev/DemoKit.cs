using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The interface kit in the demo: a counter bar, buttons that count taps, and a dialog they open.</summary>
public static class DemoKit
{
    public const string DialogName = "Demo Dialog";

    public static void Build()
    {
        var canvas = Kit.Screen("Demo Interface", order: 1);
        var top = Kit.Box(canvas.Node, "Top Bar", new Point2(1000, 100));
        top.AnchorAt(new Point2(0.5f, 1));
        top.AnchoredPosition = new Point2(0, -150);
        var row = top.Node.AddComponent<HorizontalLayout>();
        row.Spacing = 40;
        row.ChildAlignment = UiAlignment.Centre;
        row.ForceExpandChildWidth = false;
        row.ForceExpandChildHeight = false;
        var lives = Kit.Counter(top.Node, Icons.Heart, 5);
        lives.Override = "Full";
        var coins = Kit.Counter(top.Node, Icons.Coin, 2450);
        Kit.Counter(top.Node, Icons.Star, 3);

        var dialog = Kit.DialogFrame(canvas.Node, DialogName, new Point2(860, 900));
        dialog.Title.Text = "Daily Bonus";
        var column = dialog.Content.Node.AddComponent<VerticalLayout>();
        column.Spacing = 40;
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        var text = Kit.Label(dialog.Content.Node, "Come back every day for more coins!", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        text.Wrap = true;
        text.Box.SetSize(new Point2(660, 150));
        var reward = Kit.Counter(dialog.Content.Node, Icons.Coin, 250);
        var claim = Kit.Button(dialog.Content.Node, "Claim", ButtonStyle.Green);
        claim.OnClick.AddListener(() =>
        {
            coins.Value += reward.Value;
            dialog.Hide();
        });
        dialog.Canvas.Enabled = false;

        var open = Kit.Button(canvas.Node, "Bonus", ButtonStyle.Orange);
        open.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 300);
        open.OnClick.AddListener(dialog.Show);
        Kit.Badge(open.Node, 1);
    }

    /// <summary>
    /// Opens the demo dialog with the "Bonus" button once it could be tapped. It is clicked from code: in a window
    /// the host feeds the real mouse every frame, which would move a fed release off the button.
    /// </summary>
    public static async Task TapBonus(World world)
    {
        SceneNode? bonus = null;
        await GameTask.Until(() => (bonus = world.Ui.FindControl("Bonus")) is not null && world.Ui.CanTap(bonus, out _));
        bonus!.GetComponent<Button>()!.Click();
    }
}
