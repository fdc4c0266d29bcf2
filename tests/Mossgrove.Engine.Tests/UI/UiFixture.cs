using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

/// <summary>A world with one full-screen overlay canvas, and taps and drags through the real input path.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly TestWorld _test = new();

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<string> _errors = new();

    public UiFixture()
    {
        Log.Logged += Collect;
        Canvas = Kit.Screen("Screen");
    }

    /// <summary>Errors logged on this test's thread; an interface that logs errors is broken.</summary>
    public IReadOnlyList<string> Errors => _errors;

    private void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _thread)
            _errors.Add(line);
    }

    public World World => _test.World;

    public Canvas Canvas { get; }

    public SceneNode Root => Canvas.Node;

    public void Step(int frames = 1) => _test.Step(frames);

    public void Tap(Point2 at)
    {
        World.Input.FeedPointer(true, at);
        Step();
        World.Input.FeedPointer(false, at);
        Step();
    }

    public void Tap(SceneNode control) => Tap(EventSystem.ScreenCentre(control));

    /// <summary>Presses at <paramref name="from"/>, moves in equal steps over the frames, and releases at <paramref name="to"/>.</summary>
    public void Drag(Point2 from, Point2 to, int frames = 6)
    {
        World.Input.FeedPointer(true, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            World.Input.FeedPointer(true, Point2.Lerp(from, to, i / (float)frames));
            Step();
        }
        World.Input.FeedPointer(false, to);
        Step();
    }

    /// <summary>A plain graphic box of a size, centred at a canvas point (origin lower left).</summary>
    public Image Panel(SceneNode parent, string name, float x, float y, float w, float h)
    {
        var image = Kit.Image(parent, name, UiStyle.PanelCream, new Point2(w, h), ImageType.Simple);
        image.Box.AnchorAt(Point2.Zero);
        image.Box.Pivot = new Point2(0.5f, 0.5f);
        image.Box.AnchoredPosition = new Point2(x, y);
        return image;
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        _test.Dispose();
        Assert.True(_errors.Count == 0, string.Join("\n", _errors));
    }
}
