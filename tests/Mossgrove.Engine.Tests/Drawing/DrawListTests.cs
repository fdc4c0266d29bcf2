/*
 * Checks what may carry over between uses of drawing objects: a cleared DrawList must give out
 * passes with no trace of the previous frame, whereas a Texture must keep the pixels it has
 * generated.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Drawing;

public sealed class DrawListTests
{
    [Fact]
    public void A_cleared_list_hands_out_its_passes_again_empty_and_with_the_new_target()
    {
        var list = new DrawList();
        var texture = new Texture("t", 2, 2);
        var target = new Texture("target", 64, 32);
        var first = list.AddPass(target, 64, 32);
        first.ClearColour = Rgba.White;
        first.AddClip(new RectF(0, 0, 10, 10));
        first.Quads.Add(new DrawQuad { Texture = texture, Clip = 0 });
        // The passes now hold a clear colour, a clip, quads and a target, so anything Clear or
        // AddPass failed to reset would show below.
        list.AddPass(null, 1080, 1920).Quads.Add(new DrawQuad { Texture = texture, Clip = -1 });

        list.Clear();
        var again = list.AddPass(null, 1080, 1920);

        Assert.Single(list.Passes);
        Assert.Equal((null, 1080, 1920), (again.Target, again.Width, again.Height));
        Assert.Null(again.ClearColour);
        Assert.Empty(again.Quads);
        Assert.Empty(again.Clips);
        Assert.Equal(0, list.QuadCount);
    }

    [Fact]
    public void Only_pictures_that_may_be_made_anywhere_are_prepared_on_a_worker_and_each_is_made_once()
    {
        var calls = 0;
        byte[] Make()
        {
            // Prepare may generate on a worker thread, so the count is raised atomically.
            Interlocked.Increment(ref calls);
            return new byte[] { 1, 2, 3, 4 };
        }
        var drawnByGame = new Texture("game", 1, 1, generate: Make);
        drawnByGame.Prepare();
        Assert.Equal(0, calls);
        Assert.False(drawnByGame.IsPrepared);

        // Only this texture sets PreparesAnywhere, so Prepare leaves the one above untouched. Here
        // two Prepare calls and several reads of Pixels must share a single run of Make.
        var page = new Texture("page", 1, 1, generate: Make) { PreparesAnywhere = true };
        page.Prepare();
        page.Prepare();
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, page.Pixels);
        Assert.Equal(1, page.Version);
        Assert.Same(page.Pixels, page.Pixels);
        Assert.Equal(1, calls);
    }
}
