/*
 * Checks the loading screen's bar and texts. Starting a step raises a static target by that step's
 * units, and the bar and the texts follow it as frames pass. Pictures finished in the background
 * raise the target as well, but only up to a lower limit. Since the target is static, it carries
 * over to the screen of the next scene. Each test starts with a fresh world and a screen that has
 * already had one frame.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class LoadingScreenTests : IDisposable
{
    private readonly TempDir _data = new();
    private readonly GameWorld _game;
    private readonly LoadingScreenUI _screen;

    public LoadingScreenTests()
    {
        _game = new GameWorld(_data.Path);
        _screen = LoadingScreenUI.Build(Kit.Screen("Canvas").Node, 150, out _, out _);
        _game.Step();
    }

    public void Dispose()
    {
        // The world goes first, because it keeps its storage open in the folder that is deleted
        // next.
        _game.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Steps_raise_the_target_a_parallel_step_counts_at_its_finish_and_the_goal_caps_it()
    {
        _screen.StartLoadingStep(4, false);
        Assert.Equal(10, LoadingScreenUI.TargetLoadingAmount);
        // Step 11 is worth 8 units, but started as a parallel step it adds nothing until it is
        // reported finished: 10 stays 10, then becomes 18.
        _screen.StartLoadingStep(11, true);
        Assert.Equal(10, LoadingScreenUI.TargetLoadingAmount);
        _screen.FinishParallelLoadingStep(11);
        Assert.Equal(18, LoadingScreenUI.TargetLoadingAmount);
        // A number without an entry counts one unit.
        _screen.StartLoadingStep(40, false);
        Assert.Equal(19, LoadingScreenUI.TargetLoadingAmount);
        for (var i = 0; i < 20; i++)
            _screen.StartLoadingStep(14, false);
        Assert.Equal(100, LoadingScreenUI.TargetLoadingAmount);
    }

    [Fact]
    public void The_bar_moves_at_its_rate_and_step_texts_show_in_order_a_quarter_second_apart()
    {
        _screen.StartLoadingStep(0, false);
        _screen.StartLoadingStep(1, false);
        _screen.StartLoadingStep(2, false);
        // The three steps raise the target at once, before any frame has passed; the bar and the
        // texts catch up below.
        Assert.Equal(14, LoadingScreenUI.TargetLoadingAmount);
        _game.Step();
        Assert.Equal("Waking up the garden", _screen.ShownText);
        // The first text shows on the first frame, while the bar has not moved yet.
        Assert.Equal(0, _screen.CurrentLoadingAmount);
        _game.Step(15);
        Assert.Equal("Opening the garden gate", _screen.ShownText);
        // A quarter second later, 15 frames on, the bar is at 8 of 14: it moves with time and does
        // not jump to the target.
        Assert.Equal(8, _screen.CurrentLoadingAmount);
        _game.Step(15);
        Assert.Equal("Unpacking the seed boxes", _screen.ShownText);
        _game.Step(30);
        // The bar stops at the target however many frames follow, and the fill is that amount out
        // of 100, so 14 gives 0.14.
        Assert.Equal(14, _screen.CurrentLoadingAmount);
        Assert.InRange(_screen.Fill, 0.139f, 0.141f);
    }

    [Fact]
    public void Pictures_made_behind_the_screen_move_the_bar_up_to_its_last_tenth()
    {
        _screen.StartLoadingStep(4, false);
        var made = 0;
        var pictures = Enumerable.Range(0, 3).Select(i => new Texture($"page{i}", 2, 2, generate: () =>
        {
            // The pictures may be made on several threads at once, so a plain increment could lose
            // a count.
            Interlocked.Increment(ref made);
            return new byte[16];
        })
        { PreparesAnywhere = true }).ToList();
        foreach (var picture in pictures)
            picture.Prepare();
        // Reading the pixels makes sure each picture is finished before the frame that counts
        // them. A count of 3 then shows that preparing and reading did not make a picture twice.
        Assert.All(pictures, p => _ = p.Pixels);
        Assert.Equal(3, made);
        _game.Step();
        // Each finished picture is worth one unit: 10 from the step and 3 from the pictures.
        Assert.Equal(13, LoadingScreenUI.TargetLoadingAmount);

        // Many more pictures take the bar no further than 90; the loading's own end takes it the rest of the way.
        for (var i = 0; i < 120; i++)
        {
            var page = new Texture("many", 1, 1, generate: () => new byte[4]) { PreparesAnywhere = true };
            page.Prepare();
            _ = page.Pixels;
        }
        _game.Step();
        // Without the limit the target would be 10 + 3 + 120 = 133.
        Assert.Equal(90, LoadingScreenUI.TargetLoadingAmount);
    }

    [Fact]
    public void A_screen_of_the_next_scene_starts_where_the_last_stood()
    {
        _screen.StartLoadingStep(4, false);
        var next = LoadingScreenUI.Build(Kit.Screen("Next").Node, 150, out _, out _);
        Assert.Same(next, LoadingScreenUI.Instance);
        // The new screen starts at the shared target of 10 before it has had a frame, so the bar
        // does not run up from zero again.
        Assert.Equal(10, next.CurrentLoadingAmount);
        _game.Step();
        // The older screen is destroyed once the frame has passed; the field still refers to it,
        // but it compares equal to null.
        Assert.True(_screen == null);
    }

    [Theory]
    [InlineData(1f, 150f)]
    [InlineData(0.5f, 150f)]
    [InlineData(0f, 15f)]
    public void The_bar_sits_lower_on_a_canvas_that_scales_by_width_alone(float match, float expectedY)
    {
        var canvas = Kit.Screen("Wide");
        canvas.MatchWidthOrHeight = match;
        LoadingScreenUI.Build(canvas.Node, 150, out var group, out _);
        _game.Step();
        // Only a match of 0, scaling by width alone, lowers the bar from the given 150 to 15. A
        // half-and-half match of 0.5 still keeps the full height.
        Assert.Equal(expectedY, group.GetComponent<RectBox>()!.AnchoredPosition.Y);
    }
}
