using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Mossgrove.Desktop;

/// <summary>
/// Where each of the window's frames spent its time: waiting for its step, stepping, building its draw list, drawing,
/// showing; and what it did on the way (collections, objects and textures made, pictures put on the card). The
/// benchmark keeps one for a start, to say what the first screen waited for, and one for a level, to say what each
/// frame the window missed was.
/// </summary>
internal sealed partial class FrameTimeline
{
    private readonly List<Frame> _frames = new();
    private Frame _current;
    private Counters _began;

    /// <summary>Where the window's counters are read from; set once it exists.</summary>
    public DrawListRenderer? Renderer
    {
        get => _renderer;
        set
        {
            _renderer = value;
            if (value is not null)
                value.Textures.Uploaded = (name, bytes) => _current.Uploaded += $" {name} {bytes / 1024} KB;";
        }
    }

    private DrawListRenderer? _renderer;

    /// <summary>One frame of the window; times are the stopwatch's, notes what the watcher saw after its steps.</summary>
    private struct Frame
    {
        public long Began, Waited, Stepped, Built, Rendered, Ended, ShownFor, LateTicks;
        public int Steps, SleptMs;
        public bool Drawn, Marked;
        public string? Note, Uploaded;
        public Counters Did;
    }

    /// <summary>What the process had done by a moment; the difference of two is what a frame did.</summary>
    private readonly record struct Counters(int Gen0, int Gen1, int Gen2, double PauseMs, long Allocated, int Objects, int Textures,
        int Uploads, long UploadedBytes, int TargetsMade, int Mips, int Whole, int InPart, long Calls, long Parts, long Compiled, double CompileMs, double CpuMs)
    {
        public static Counters Of(DrawListRenderer? renderer)
        {
            var store = renderer?.Textures;
            return new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread(), Mossgrove.Engine.EngineObject.MadeSoFar, Mossgrove.Engine.Texture.MadeSoFar,
                store?.Uploads ?? 0, store?.UploadedBytes ?? 0, store?.TargetsMade ?? 0, store?.MipsPutIn ?? 0,
                renderer?.TargetsDrawnWhole ?? 0, renderer?.TargetsDrawnInPart ?? 0, renderer?.DrawCallsMade ?? 0, renderer?.PartsDrawn ?? 0,
                System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, ThreadCpuMs());
        }

        public static Counters operator -(Counters a, Counters b) => new(a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2,
            a.PauseMs - b.PauseMs, a.Allocated - b.Allocated, a.Objects - b.Objects, a.Textures - b.Textures, a.Uploads - b.Uploads,
            a.UploadedBytes - b.UploadedBytes, a.TargetsMade - b.TargetsMade, a.Mips - b.Mips, a.Whole - b.Whole, a.InPart - b.InPart,
            a.Calls - b.Calls, a.Parts - b.Parts, a.Compiled - b.Compiled, a.CompileMs - b.CompileMs, a.CpuMs - b.CpuMs);
    }

    public void Began()
    {
        // A frame the framework did not draw ends where the next begins.
        if (_current.Began != 0)
            Ended();
        _began = Counters.Of(_renderer);
        _current = new Frame { Began = Stopwatch.GetTimestamp() };
    }

    /// <summary>The wait for the frame's step is over: it asked to sleep so long, and woke so late after the step's time.</summary>
    public void Waited(int sleptMs = 0, long lateTicks = 0)
    {
        _current.Waited = Stopwatch.GetTimestamp();
        _current.SleptMs = sleptMs;
        _current.LateTicks = lateTicks;
    }

    public void Stepped(int steps)
    {
        _current.Stepped = Stopwatch.GetTimestamp();
        _current.Steps = steps;
    }

    /// <summary>The frame's draw list is built and it is known whether it is drawn.</summary>
    public void Built() => _current.Built = Stopwatch.GetTimestamp();

    /// <summary>The frame is drawn and about to be shown.</summary>
    public void Rendered() => _current.Rendered = Stopwatch.GetTimestamp();

    /// <summary>What the frame's steps reached (a scene, the bar's progress), as the watcher sees it.</summary>
    public void Note(string note) => _current.Note = note;

    public void Drawn() => _current.Drawn = true;

    /// <summary>The frame is one the watcher wants listed whether it came late or not, as the one a level's win is decided in.</summary>
    public void Mark() => _current.Marked = true;

    /// <summary>The names of the methods compiled between two stopwatch times, where the watcher listens for them.</summary>
    public Func<long, long, IEnumerable<string>>? CompiledBetween { get; set; }

    public void Shown(long ticks) => _current.ShownFor = ticks;

    public void Ended()
    {
        _current.Ended = Stopwatch.GetTimestamp();
        _current.Did = Counters.Of(_renderer) - _began;
        if (_current.Began != 0)
            _frames.Add(_current);
        _current = default;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// One line a frame, times in milliseconds from <paramref name="origin"/> (a stopwatch time): when it began, then
    /// how long it waited, stepped, and built and drew (showing included, and apart), with the note when it changed
    /// and the pictures it put on the card.
    /// Ends with the totals of each.
    /// </summary>
    public string Describe(long origin)
    {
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
                                             + $"{(f.Drawn ? "drawn" : "held ")} {draw,5:0.0} (shown {show,4:0.0})  {(f.Note == note ? "" : f.Note)}{f.Uploaded}"));
            note = f.Note;
        }
        text.AppendLine(string.Create(c, $"{_frames.Count} frames: waited {waited:0} ms, stepped {stepped:0}, drew {drew:0} (shown {shown:0})"));
        return text.ToString();
    }

    // The calling thread's own processor time: a frame whose work took far longer than its thread ran waited for the machine.
    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    private const int ThreadCpuClock = 3;

    private static double ThreadCpuMs() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
}
