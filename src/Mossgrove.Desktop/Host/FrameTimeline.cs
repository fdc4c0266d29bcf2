using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Mossgrove.Desktop;

/// <summary>
/// Where each of the window's frames spent its time: waiting for its step, stepping, building and drawing, showing.
/// The benchmark keeps one for a start, to say what the first screen waited for.
/// </summary>
internal sealed class FrameTimeline
{
    private readonly List<Frame> _frames = new();
    private Frame _current;

    /// <summary>One frame of the window; times are the stopwatch's, notes what the watcher saw after its steps.</summary>
    private struct Frame
    {
        public long Began, Waited, Stepped, Ended, ShownFor;
        public int Steps;
        public bool Drawn;
        public string? Note;
    }

    public void Began()
    {
        // A frame the framework did not draw ends where the next begins.
        if (_current.Began != 0)
            Ended();
        _current = new Frame { Began = Stopwatch.GetTimestamp() };
    }

    public void Waited() => _current.Waited = Stopwatch.GetTimestamp();

    public void Stepped(int steps)
    {
        _current.Stepped = Stopwatch.GetTimestamp();
        _current.Steps = steps;
    }

    /// <summary>What the frame's steps reached (a scene, the bar's progress), as the watcher sees it.</summary>
    public void Note(string note) => _current.Note = note;

    public void Drawn() => _current.Drawn = true;

    public void Shown(long ticks) => _current.ShownFor = ticks;

    public void Ended()
    {
        _current.Ended = Stopwatch.GetTimestamp();
        if (_current.Began != 0)
            _frames.Add(_current);
        _current = default;
    }

    /// <summary>
    /// One line a frame, times in milliseconds from <paramref name="origin"/> (a stopwatch time): when it began, then
    /// how long it waited, stepped, and built and drew (showing included, and apart), with the note when it changed.
    /// Ends with the totals of each.
    /// </summary>
    public string Describe(long origin)
    {
        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        double waited = 0, stepped = 0, drew = 0, shown = 0;
        string? note = null;
        var index = 0;
        foreach (var f in _frames)
        {
            var (wait, step, draw, show) = (Ms(f.Waited - f.Began), Ms(f.Stepped - f.Waited), Ms(f.Ended - f.Stepped), Ms(f.ShownFor));
            (waited, stepped, drew, shown) = (waited + wait, stepped + step, drew + draw, shown + show);
            text.AppendLine(string.Create(c, $"{index++,4} at {Ms(f.Began - origin),7:0.0}  wait {wait,5:0.0}  steps {f.Steps} {step,6:0.0}  "
                                             + $"{(f.Drawn ? "drawn" : "held ")} {draw,5:0.0} (shown {show,4:0.0})  {(f.Note == note ? "" : f.Note)}"));
            note = f.Note;
        }
        text.AppendLine(string.Create(c, $"{_frames.Count} frames: waited {waited:0} ms, stepped {stepped:0}, drew {drew:0} (shown {shown:0})"));
        return text.ToString();
    }
}
