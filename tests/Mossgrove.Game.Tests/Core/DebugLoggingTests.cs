/*
 * Checks the debug tools against a running world: the tagged logger, the numbered on-screen list
 * and the tools that are switched off. Each test adds components to fresh scene nodes and reads
 * the result from the scene or from the log lines that the world collects. Where a component
 * removes itself or hides something, a frame is stepped before the check.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class DebugLoggingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own world, data
    /// folder and list of lines.
    /// </summary>
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Tagged_lines_go_to_the_log_at_their_level_and_one_logger_lives()
    {
        var logger = DebugLogger.Template.Instantiate();
        var second = new SceneNode("Other").AddComponent<DebugLogger>();
        _w.Step();
        Assert.Same(logger, DebugLogger.Instance);
        // The reference still points at the second logger; the comparison with null holds because
        // the engine treats a destroyed component as equal to null. Assert.Null would look at the
        // bare reference instead.
        Assert.True(second == null);

        logger.UpdateDebugText(DebugLogger.DebugLogType.IAP, DebugLogger.LogLevel.LOG, "Purchases", "Configuring IAP");
        // The cast gives a level for which the logger writes nothing, and the line must be dropped
        // without an exception.
        logger.UpdateDebugText(DebugLogger.DebugLogType.Events, (DebugLogger.LogLevel)3, "EventManager", "ignored");
        logger.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.ERROR, "EventManager", "broken");
        Assert.Contains((LogLevel.Info, "[Purchases] Configuring IAP"), _w.Lines);
        Assert.DoesNotContain(_w.Lines, l => l.Text.Contains("ignored"));
        Assert.Equal("[EventManager] broken", Assert.Single(_w.Errors));
    }

    [Fact]
    public void The_on_screen_list_keeps_the_last_thirty_numbered_lines_and_counts_on()
    {
        var content = new SceneNode("Content");
        var logger = new SceneNode("Log").AddComponent<InGameDebugLogger>();
        logger.Configure(content, parent => new SceneNode("Line", parent).AddComponent<TextRenderer>());
        // One message more than the limit, so exactly the oldest must go. If the first post is
        // numbered n, the list keeps n + 1 to n + 30.
        for (var i = 0; i < 31; i++)
            logger.PostMessage("line");
        var texts = content.Children.Select(c => c.GetComponent<TextRenderer>()!.Text).ToList();
        Assert.Equal(InGameDebugLogger.MessageLimit, texts.Count);
        // The number is cut out from between the brackets and the later ones are checked relative
        // to it, so the test does not depend on where the count begins.
        var first = int.Parse(texts[0][1..texts[0].IndexOf(')')]);
        Assert.Equal($"({first + 29}) line", texts[^1]);

        var later = new SceneNode("Log2").AddComponent<InGameDebugLogger>();
        var laterContent = new SceneNode("Content2");
        later.Configure(laterContent, parent => new SceneNode("Line", parent).AddComponent<TextRenderer>());
        later.PostMessage("next");
        Assert.Same(later, InGameDebugLogger.Instance);
        // The count goes on across loggers: the first list ended at first + 29, so the first line
        // of the new one carries first + 30.
        Assert.Equal($"({first + 30}) next", laterContent.GetChild(0).GetComponent<TextRenderer>()!.Text);
    }

    [Fact]
    public void The_switched_off_tools_show_nothing()
    {
        var label = new SceneNode("Text");
        var text = new SceneNode("Label", label).AddComponent<TextRenderer>();
        var debugText = label.AddComponent<DebugText>();
        debugText.Show("x", DebugText.SHOW_TIME);
        Assert.False(text.Node.ActiveSelf);

        var dialog = new SceneNode("Print").AddComponent<SenorDebugPrintDialog>();
        _w.Step();
        Assert.True(dialog == null);
        Assert.Null(SenorDebugPrintDialog.Instance);

        var governed = new SceneNode("Cheats");
        // The button sits on a node of its own and switches off the node it governs, not itself.
        new SceneNode("Button").AddComponent<DebugButton>().Governed = governed;
        _w.Step();
        Assert.False(governed.ActiveSelf);
    }
}
