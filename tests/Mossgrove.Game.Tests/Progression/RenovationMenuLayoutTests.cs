/*
 * Checks what the renovation screens look like once laid out: the HUD's slide out and in, the
 * build menu, the task icons and the next-area dialog. Most tests open an area on top of a fresh
 * ProgressionWorld, step frames, then compare the world bounds of named nodes, so renaming a node
 * breaks them. Y grows upwards in these bounds: Y is the lower edge and YMax the upper. The icon
 * test measures painted pixels instead, and the last test covers stored booleans.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Progression;

/// <summary>The HUD slide around a reveal, and the build menu's and next-area dialog's layouts.</summary>
public sealed class RenovationMenuLayoutTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Steps up to 240 frames and fails if the condition still does not hold. The condition is
    /// tested before each step, so one that already holds costs no frame; it is also called once
    /// more at the end, so it must have no side effects.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 240 && !done(); i++)
            _w.Step();
        Assert.True(done());
    }

    [Fact]
    public void The_hud_slides_on_the_runner_with_the_event_icons_off_screen_from_the_slide_out_until_the_slide_in_ends()
    {
        var events = new SceneNode("Events").AddComponent<EventManager>();
        var manager = RenovationWorld.Open(_w, AreaScenesInBuild.Area1_Mansion);
        var meta = (MossgroveMeta)Meta.Instance!;
        var button = manager.BuildButton.Node.GetComponent<RectBox>()!;
        var home = button.AnchoredPosition;
        var log = new List<string>();

        // The first callback runs inside the call, before any frame, and by then the icons already
        // count as off screen; the second needs frames to pass.
        meta.HideUI(() => log.Add("before out " + events.AreIconsOnscreen), () => log.Add("out"));
        Assert.Equal(new[] { "before out False" }, log);
        StepUntil(() => log.Count == 2);
        Assert.False(meta.UIAnimator.IsUIShowing);
        Assert.NotEqual(home, button.AnchoredPosition);

        // The icons stay off when the slide in begins and count as on screen only by its closing
        // callback, the fourth log entry.
        meta.ShowUI(() => log.Add("before in " + events.AreIconsOnscreen), () => log.Add("in " + events.AreIconsOnscreen));
        StepUntil(() => log.Count == 4);
        Assert.Equal(new[] { "before out False", "out", "before in False", "in True" }, log);
        Assert.Equal(home, button.AnchoredPosition);
    }

    [Fact]
    public void A_task_row_keeps_its_icon_name_and_price_apart_and_the_menu_is_as_tall_as_its_rows()
    {
        var manager = RenovationWorld.Open(_w, AreaScenesInBuild.Area1_Mansion);
        var menu = manager.BuildMenu;
        menu.OpenDialog();
        _w.Step(60);
        // Rows also holds hidden rows, which say nothing about the visible layout.
        var row = menu.Rows.Values.First(r => r.Node.ActiveSelf);
        var icon = row.Node.Find("IconPlate")!.GetComponent<RectBox>()!.WorldBounds;
        var name = row.Node.Find("Label")!.GetComponent<RectBox>()!.WorldBounds;
        var price = row.DoItButton.Node.GetComponent<RectBox>()!.WorldBounds;
        Assert.True(icon.XMax < name.X, $"icon {icon} runs into the name {name}");
        Assert.True(name.XMax < price.X, $"the name {name} runs under the price {price}");

        // One row on show: the window ends shortly below it instead of leaving the list's full height empty.
        var window = menu.Node.Find("Window")!.GetComponent<RectBox>()!.WorldBounds;
        var rowBounds = row.Node.GetComponent<RectBox>()!.WorldBounds;
        // Both values are lower edges, so this is the empty strip under the row: with the row's at
        // 500, the window's may lie from 340 to 500.
        Assert.InRange(rowBounds.Y - window.Y, 0, 160);
        var header = menu.Node.FindDeep("Header")!.GetComponent<RectBox>()!.WorldBounds;
        Assert.True(header.Y > rowBounds.YMax && header.YMax < window.YMax, $"header {header} is not between the row {rowBounds} and the window's top {window}");
    }

    [Fact]
    public void Every_task_icon_of_every_area_sits_inside_its_row_s_round_frame()
    {
        var row = TaskItem.Template.Instantiate(Kit.Screen("Screen").Node);
        var plate = row.Node.Find("IconPlate")!.GetComponent<RectBox>()!;
        var icon = plate.Node.Find("Icon")!.GetComponent<RectBox>()!;
        // The plate's gold ring runs from 50 to 66 of its picture's 72 from the middle: an icon may reach onto the
        // ring's inner part, never past its middle.
        var frame = plate.Width / 2 * (58f / 72f);
        // Faults are collected so that one run names all the icons that spill over.
        var spilt = new List<string>();
        foreach (var area in Enum.GetValues<AreaScenesInBuild>())
            foreach (var task in AreaContent.Tasks(area))
            {
                // Reach gives a share of half the icon's side, so it is scaled to the row's units
                // before the comparison. A plate 144 wide sets the limit at 72 * 58 / 72 = 58; an
                // icon 120 wide with a share of 0.9 reaches 54 and passes.
                var reach = Reach(UiStyle.Sprite(task.Icon)) * icon.Width / 2;
                if (reach > frame)
                    spilt.Add($"{task.Icon} reaches {reach:F0} from the middle, the frame {frame:F0}");
            }
        Assert.Empty(spilt);
    }

    /// <summary>How far from a square sprite's middle it paints, as a share of half its side.</summary>
    private static float Reach(Sprite sprite)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        var region = sprite.Region;
        // Half the width serves for both directions, which holds only for a square region. A
        // painted corner lies further out than a side, so the result can go above 1, up to about
        // 1.41; a blank sprite gives 0.
        var half = region.Width / 2;
        var far = 0f;
        for (var y = region.Y; y < region.YMax; y++)
            for (var x = region.X; x < region.XMax; x++)
            {
                // The region is in sprite units and Detail turns them into pixels, held to the
                // last row and column. Each pixel takes four bytes with alpha as the fourth: in a
                // texture 100 pixels wide, row 2, column 3 is at (200 + 3) * 4 + 3 = 815.
                var at = (Math.Min(texture.PixelHeight - 1, (int)(y * texture.Detail)) * texture.PixelWidth
                    + Math.Min(texture.PixelWidth - 1, (int)(x * texture.Detail))) * 4 + 3;
                // Pixels less than about a quarter opaque are ignored, so a faint edge or glow
                // does not count as reach. Adding 0.5 measures from the middle of the sampled
                // unit, not its corner.
                if (pixels[at] >= 64)
                    far = MathF.Max(far, new Point2(x + 0.5f - region.Center.X, y + 0.5f - region.Center.Y).Length / half);
            }
        return far;
    }

    [Fact]
    public void The_next_area_dialog_keeps_its_name_clear_of_the_preview_and_the_button()
    {
        var manager = RenovationWorld.Open(_w, AreaScenesInBuild.Area1_Mansion);
        RenovationDialogs.InstantiateNextAreaDialog(manager.MetaAreas.MetaAreas[1]);
        _w.Step();
        var dialog = RenovationDialogs.NextAreaDialog!;
        Assert.Equal("The Foyer", dialog.AreaNameText);
        var preview = dialog.Node.FindDeep("PreviewFrame")!.GetComponent<RectBox>()!.WorldBounds;
        var name = dialog.Node.FindDeep("AreaName")!.GetComponent<RectBox>()!.WorldBounds;
        var button = dialog.UnlockButton.Node.GetComponent<RectBox>()!.WorldBounds;
        var window = dialog.Node.Find("Window")!.GetComponent<RectBox>()!.WorldBounds;
        // From top to bottom the order must be preview, name, button; the strict comparisons make
        // even touching edges fail.
        Assert.True(preview.Y > name.YMax && name.Y > button.YMax, $"preview {preview}, name {name}, button {button} overlap");
        Assert.True(button.Y > window.Y, "the button hangs out of the window");
    }

    /// <summary>
    /// A null in the first column means nothing is written. The row false, true, false matters
    /// most: it fails if a stored false is taken for a missing value.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Stored_booleans_answer_the_default_only_when_never_written(bool? stored, bool defaultVal, bool expected)
    {
        // The pattern matches any non-null value, so a stored false is written too.
        if (stored is { } value)
            LocalStoreUtils.SetBool("FLAG", value);
        Assert.Equal(expected, LocalStoreUtils.GetBool("FLAG", defaultVal));
    }
}
