/*
 * Checks links in both directions: addresses the game asks the system to open, and links handed to
 * the world for its listeners. The first test replaces the static SystemShell.Current with a shell
 * that records in memory, so nothing is really opened, and restores the previous one in a finally
 * block.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class SystemShellTests
{
    /// <summary>
    /// Schemes decide the outcome, and spaces around an address do not spoil it. The return value
    /// and the shell's record must agree.
    /// </summary>
    [Theory]
    [InlineData("https://mossgrove.example/privacy", true)]
    [InlineData(" mailto:help@mossgrove.example ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("privacy.html", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_reach_the_opener(string? address, bool opened)
    {
        var shell = new SystemShell.MemoryShell();
        var previous = SystemShell.Current;
        SystemShell.Current = shell;
        try
        {
            Assert.Equal(opened, SystemShell.OpenUrl(address));
            Assert.Equal(opened ? 1 : 0, shell.Opened.Count);
            SystemShell.Clipboard = null!;
            Assert.Equal("", SystemShell.Clipboard);
        }
        finally
        {
            SystemShell.Current = previous;
        }
    }

    [Fact]
    public void An_opened_link_reaches_every_listener_even_past_a_failing_one()
    {
        using var t = new TestWorld();
        var heard = new List<string>();
        // The same delegate is subscribed before and after the throwing one, so a count of 2 means
        // delivery went on past the exception.
        Action<string> listener = heard.Add;
        t.World.LinkOpened += listener;
        t.World.LinkOpened += _ => throw new InvalidOperationException("listener fault");
        t.World.LinkOpened += listener;
        t.World.OpenLink("mossgrove://web_payment?success=1");
        Assert.Equal(2, heard.Count);
        Assert.Equal("", t.World.StartLink);
    }
}
