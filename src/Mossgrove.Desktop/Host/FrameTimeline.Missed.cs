using System.Globalization;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

internal sealed partial class FrameTimeline
{
    private static readonly double StepMs = 1000.0 / Clock.StepsPerSecond;

    /// <summary>
    /// Each frame the window missed from <paramref name="from"/> (a stopwatch time) on, as the benchmark counts them
    /// (see <see cref="PresentedFrames"/>): steps taken together in one frame, and frames shown a step or more later
    /// after their step than the quickest tenth of frames were, which no refresh shows apart from the next. Each is
    /// listed with the two frames before the one that caught up or came late: when each began and how late after its
    /// step's time, what it slept, stepped, built, drew and showed, the main thread's own processor time beside its
    /// wall time (the rest it waited, for the rasteriser or the machine), and what it did: collections, methods
    /// compiled, objects and textures made, pictures put on the card. A frame the watcher marked is listed so too,
    /// late or not, and a frame that compiled methods names them where the watcher listens for them.
    /// </summary>
    public string DescribeMissed(long from)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        var missed = 0;
        var lags = _frames.Where(f => f.Began >= from && f.Ended != 0).Select(f => Ms(f.Ended - DueAt(f))).Order().ToList();
        var quick = lags.Count > 0 ? lags[lags.Count / 10] : 0;
        for (var i = 1; i < _frames.Count; i++)
        {
            var f = _frames[i];
            var late = Ms(f.Ended - DueAt(f));
            if (f.Began < from || f.Steps < 2 && late - quick < StepMs && !f.Marked)
                continue;
            if (f.Marked)
                text.AppendLine(string.Create(c, $"marked: shown {late:0.0} ms after its step was due (the quickest frames {quick:0.0}), {Blame(f)}"));
            if (f.Steps >= 2)
            {
                missed += f.Steps - 1;
                text.AppendLine(string.Create(c, $"missed {f.Steps - 1}: {Cause(i)}"));
            }
            if (late - quick >= StepMs)
            {
                missed++;
                text.AppendLine(string.Create(c, $"missed 1: shown {late:0.0} ms after its step was due (the quickest frames {quick:0.0}), {Blame(f)}"));
            }
            for (var j = Math.Max(0, i - 2); j <= i; j++)
                text.AppendLine(Line(_frames[j], from));
        }
        var measured = _frames.Where(f => f.Began >= from && f.Ended != 0).ToList();
        if (measured.Count > 0)
        {
            var over = measured.Count(f => Ms(f.Ended - f.Waited) > StepMs);
            text.AppendLine(string.Create(c, $"{measured.Count} frames, {missed} missed, {over} took longer than a step; "
                                             + $"longest {measured.Max(f => Ms(f.Ended - f.Waited)):0.0} ms, "
                                             + $"collections {measured.Sum(f => f.Did.Gen0)}/{measured.Sum(f => f.Did.Gen1)}/{measured.Sum(f => f.Did.Gen2)} "
                                             + $"pausing {measured.Sum(f => f.Did.PauseMs):0.0} ms, a frame's longest {measured.Max(f => f.Did.PauseMs):0.0}, "
                                             + $"drawn whole {measured.Sum(f => f.Did.Whole)} and in part {measured.Sum(f => f.Did.InPart)} times"));
        }
        if (_renderer is { CheckParts: true } checking)
            text.AppendLine(string.Create(c, $"{checking.PartPixelsDiffering} pixels of the parts drawn differing from the same drawn whole"));
        return text.ToString();
    }

    /// <summary>
    /// Why frame <paramref name="i"/> came late: it slept past its step's time (the machine woke it late), or the frame
    /// before ran past it, in which phase, and whether its thread ran for that time or waited for the machine.
    /// </summary>
    private string Cause(int i)
    {
        var f = _frames[i];
        var before = _frames[i - 1];
        var c = CultureInfo.InvariantCulture;
        var late = Ms(f.LateTicks);
        if (f.SleptMs > 0 && late >= StepMs)
            return string.Create(c, $"woke {late:0.0} ms after its step's time from a sleep of {f.SleptMs} ms (the machine)");
        return string.Create(c, $"the frame before took {Ms(before.Ended - before.Began):0.0} ms, {Blame(before)}");
    }

    /// <summary>When the latest of the frame's steps was due: it woke so late after the first.</summary>
    private static long DueAt(in Frame f) => f.Waited - f.LateTicks + (f.Steps - 1) * StepPacer.StepTicks;

    /// <summary>In which phase a frame spent most, and whether its thread ran for that time or waited for the machine.</summary>
    private static string Blame(in Frame frame)
    {
        var c = CultureInfo.InvariantCulture;
        var phases = new (string Name, double Ms)[]
        {
            ("steps", Ms(frame.Stepped - frame.Waited)), ("build", Ms(frame.Built - frame.Stepped)),
            ("draw", Ms(frame.Rendered - frame.Built)), ("show", Ms(frame.ShownFor)),
        };
        var (name, most) = phases.MaxBy(p => p.Ms);
        var wall = Ms(frame.Ended - frame.Began) - Ms(frame.ShownFor) - Ms(frame.Waited - frame.Began);
        var ran = frame.Did.CpuMs;
        // Showing waits for the rasteriser's threads, which a loaded machine runs late; the rest is the main thread's.
        var whose = name == "show" ? "the rasteriser (the pixels drawn, and the machine's load)"
            : wall > 2 * ran + 4 ? "its thread ran " + ran.ToString("0.0", c) + " ms of " + wall.ToString("0.0", c) + " (the machine)"
            : "the game";
        return string.Create(c, $"most in {name} ({most:0.0}); {whose}");
    }

    private string Line(Frame f, long from)
    {
        var names = f.Did.Compiled > 0 && CompiledBetween is { } between ? between(f.Began, f.Ended).ToList() : null;
        var listed = names is { Count: > 0 } ? Environment.NewLine + string.Join(Environment.NewLine, names.Select(n => "      " + n)) : "";
        var d = f.Did;
        var c = CultureInfo.InvariantCulture;
        var rendered = f.Rendered != 0 ? f.Rendered : f.Built;
        return string.Create(c, $"  at {Ms(f.Began - from),8:0.0} late {Ms(f.LateTicks),5:0.0} slept {f.SleptMs,2}  steps {f.Steps} {Ms(f.Stepped - f.Waited),5:0.0}"
                                + $"  build {Ms(f.Built - f.Stepped),5:0.0}  {(f.Drawn ? "draw" : "held")} {Ms(rendered - f.Built),5:0.0}  show {Ms(f.ShownFor),5:0.0}"
                                + $"  cpu {d.CpuMs,5:0.0} of {Ms(f.Ended - f.Waited) - Ms(f.ShownFor),5:0.0}  gc {d.Gen0}/{d.Gen1}/{d.Gen2} {d.PauseMs:0.0}"
                                + $"  alloc {d.Allocated / 1024,5} KB  compiled {d.Compiled} ({d.CompileMs:0.0} ms)  objects {d.Objects,3}  textures {d.Textures}  uploads {d.Uploads} ({d.UploadedBytes / 1024} KB)"
                                + $"  targets made {d.TargetsMade} drawn whole {d.Whole} in part {d.InPart} ({d.Parts} parts, {d.Calls} calls)  mips {d.Mips}  {f.Note}{f.Uploaded}{listed}");
    }
}
