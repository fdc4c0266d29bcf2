/*
 * Opens the game's window on one named screen and does its work in the callback that runs after
 * each step, which passes through three phases: waiting for the screen's frames, warming up, then
 * measuring. The locals captured by that callback hold the phase and the starting values of
 * running counters, and the figures are differences from those. When asked why, it also snapshots
 * the draw list and the scene nodes at each measured step and compares them with the previous
 * snapshot. Closing is requested once the figures are out.
 */
using System.Diagnostics;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// A screen of the screenshots left at rest in the game's window at 540 x 960 (a dialog over the home page, say): once
/// the shot's frames have passed and three seconds more, ten seconds of the cores the process took, the frames drawn,
/// kept still and held back in ambient motion, and the layout passes. With --why, what changed from frame to frame
/// that was not ambient is listed, by picture and by node, most often first.
/// </summary>
internal static class BenchAtRest
{
    private const double WarmSeconds = 3;
    private const double MeasuredSeconds = 10;

    public static void Run(string screen, string folder, string figure, bool why)
    {
        // An unknown screen name throws here, before a window is opened.
        var reached = ShotScreens.Find(screen)?.Frames ?? throw new ArgumentException($"No screen named \"{screen}\"");
        var pictures = new Dictionary<string, int>();
        var nodes = new Dictionary<string, int>();
        List<(string Name, DrawQuad Quad, int Version)>? lastQuads = null;
        Dictionary<string, string>? lastNodes = null;
        int drawn0 = 0, kept0 = 0, held0 = 0, layouts0 = 0, compared = 0;
        long? readyAt = null, measuredFrom = null;
        TimeSpan cpu0 = default;
        var done = false;
        using var window = new MossgroveWindow(new HostOptions
        {
            DataDir = folder,
            WindowSize = (BenchInWindow.Width, BenchInWindow.Height),
            Screen = screen,
        })
        {
            Stepped = w =>
            {
                // Further steps can still arrive after the close is requested; without this they
                // would emit the figures again.
                if (done)
                    return;
                var now = Stopwatch.GetTimestamp();
                if (readyAt is null)
                {
                    if (w.Host!.Frames >= reached)
                        readyAt = now;
                    return;
                }
                if (measuredFrom is null)
                {
                    if (Stopwatch.GetElapsedTime(readyAt.Value, now).TotalSeconds < WarmSeconds)
                        return;
                    // These counters run from before the span, so their values now are subtracted
                    // at the end.
                    measuredFrom = now;
                    (drawn0, kept0, held0, layouts0) = (w.FramesDrawn, w.FramesKeptStill, w.FramesAmbientHeld, LayoutRebuilder.Passes);
                    cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                    return;
                }
                if (why && w.LastList is { } list)
                {
                    // The texture's version is stored as a number beside the quad, so a picture
                    // remade by the next snapshot shows as a difference even when its quad is
                    // equal.
                    var quads = list.Passes.SelectMany(p => p.Quads).Select(q => (q.Texture.Name, q, q.Texture.Version)).ToList();
                    var shown = Shown(w.Host!.World);
                    if (lastQuads is not null && lastNodes is not null)
                    {
                        // Counts pairs of snapshots, not snapshots: the first has nothing before
                        // it, so 600 give 599.
                        compared++;
                        ComparePictures(lastQuads, quads, pictures);
                        foreach (var (path, state) in shown)
                        {
                            // Only paths present in both snapshots count, so a node that has just
                            // appeared or gone is not listed.
                            if (lastNodes.TryGetValue(path, out var was) && was != state)
                                Count(nodes, path);
                        }
                    }
                    (lastQuads, lastNodes) = (quads, shown);
                }
                // Rates divide by the time that really passed, which can run a little over ten
                // seconds.
                var seconds = Stopwatch.GetElapsedTime(measuredFrom.Value, now).TotalSeconds;
                if (seconds < MeasuredSeconds)
                    return;
                // Processor time over elapsed time: 12 s of it in a 10 s span is 1.2 cores.
                // BenchCommand looks these figures up by name, such as rest_cores_dialog, so a
                // prefix changed here must change there too.
                BenchParts.Emit($"rest_cores_{figure}", (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds / seconds);
                BenchParts.Emit($"drawn_fps_{figure}", (w.FramesDrawn - drawn0) / seconds);
                BenchParts.Emit($"kept_fps_{figure}", (w.FramesKeptStill - kept0) / seconds);
                BenchParts.Emit($"held_fps_{figure}", (w.FramesAmbientHeld - held0) / seconds);
                // A plain total for the span, not a rate like the figures above.
                BenchParts.Emit($"layouts_{figure}", LayoutRebuilder.Passes - layouts0);
                foreach (var (what, count) in pictures.OrderByDescending(p => p.Value).Take(20))
                    Console.WriteLine($"{screen}: {what} changed in {count} of {compared} frames");
                foreach (var (path, count) in nodes.OrderByDescending(p => p.Value).Take(30))
                    Console.WriteLine($"{screen}: {path} moved or changed in {count} of {compared} frames");
                done = true;
                w.RequestClose();
            },
        };
        window.Run();
        window.Host?.Dispose();
    }

    /// <summary>Quads that changed and are not ambient, counted once a frame for each picture they show.</summary>
    private static void ComparePictures(List<(string Name, DrawQuad Quad, int Version)> before, List<(string Name, DrawQuad Quad, int Version)> after,
        Dictionary<string, int> changes)
    {
        // Quads are paired by index, so one added or removed would shift all after it and report
        // them as changed. Only the change of count is recorded then, and 41 to 42 is a separate
        // entry from 42 to 41.
        if (before.Count != after.Count)
        {
            Count(changes, $"the number of quads ({before.Count} then {after.Count})");
            return;
        }
        var seen = new HashSet<string>();
        for (var i = 0; i < after.Count; i++)
        {
            var remade = before[i].Version != after[i].Version;
            var (a, b) = (before[i].Quad, after[i].Quad);
            // Reads as ambient, or equal and not remade. Only the newer quad's ambient flag is
            // asked.
            if (b.Ambient || a.Equals(b) && !remade)
                continue;
            var what = after[i].Name + (before[i].Name != after[i].Name ? $" (was {before[i].Name})" : "") + (remade ? ", its page remade," : "");
            // Ten changed quads with the same description add one to its count for this frame, not
            // ten.
            if (seen.Add(what))
                Count(changes, what);
        }
    }

    /// <summary>Every node that draws on a shown canvas or in a scene, out of ambient motion, by path: its place and look.</summary>
    private static Dictionary<string, string> Shown(World world)
    {
        var found = new Dictionary<string, string>();
        void Walk(SceneNode node)
        {
            // Returning before the children are walked leaves out the whole subtree.
            if (!node.ActiveSelf || node.MovesAmbiently)
                return;
            var state = new StringBuilder();
            foreach (var c in node.Components)
            {
                if (c is Graphic { IsActiveAndEnabled: true, Canvas.IsShown: true } g)
                    state.Append(g.Colour).Append(g.StateTint).Append((g as Image)?.Sprite?.Name).Append((g as Image)?.FillAmount).Append((g as Label)?.Text);
                else if (c is SpriteRenderer { IsActiveAndEnabled: true } r)
                    state.Append(r.Colour).Append(r.Sprite?.Name);
            }
            // A node that draws nothing has no entry, though its children are still walked. The
            // world matrix is part of the state, so a parent's movement shows on the drawing nodes
            // beneath it. Where nodes share a path, the first one met is kept.
            if (state.Length > 0)
                found.TryAdd(node.Path, state.Append(node.WorldMatrix).ToString());
            foreach (var child in node.Children)
                Walk(child);
        }
        foreach (var scene in world.Scenes.Loaded.Append(world.Scenes.Persistent))
        {
            foreach (var root in scene.Roots)
                Walk(root);
        }
        return found;
    }

    private static void Count(Dictionary<string, int> changes, string what) =>
        changes[what] = changes.TryGetValue(what, out var n) ? n + 1 : 1;
}
