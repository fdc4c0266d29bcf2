/*
 * Render sizes a wrapping buffer from tempo and bars, mixes each track into it, then applies echo,
 * reverb and mastering. RenderTrack first parses the patterns into timed events and only then
 * renders voices, because a later "-" can still lengthen an event.
 */
namespace Mossgrove.Engine;

/// <summary>
/// Plays a music recipe's tracks into one loop. Notes that ring past the end wrap onto the start and the
/// effects run over the loop twice, so the last sample leads into the first without a seam.
/// </summary>
internal static class MusicSequencer
{
    public static float[] Render(SoundRecipe recipe, int sampleRate)
    {
        // Needs a positive Bpm; SoundRenderer gets here only when IsMusic holds.
        var beat = 60f / recipe.Bpm;
        var bars = Math.Max(1, recipe.Bars);
        // 8 bars of 4 beats at 120 BPM last 16 s, or 705600 samples at 44100 Hz.
        var length = (int)MathF.Round(bars * recipe.BeatsPerBar * beat * sampleRate);
        var target = new RenderTarget(length, sampleRate, wraps: true, MathF.Pow(2, recipe.Transpose / 12f));
        for (var t = 0; t < recipe.Tracks.Count; t++)
            RenderTrack(target, recipe.Tracks[t], recipe, beat, bars, (recipe.Seed ?? 1) * 104729 + t * 977);
        var x = target.Samples;
        if (recipe.Echo is not null)
            AudioEffects.Echo(x, sampleRate, recipe.Echo, 1, loop: true);
        if (recipe.Reverb is not null)
            AudioEffects.Reverb(x, sampleRate, recipe.Reverb, loop: true);
        return Mastering.Finish(x, sampleRate, recipe.Level ?? 0.8f, loop: true);
    }

    private static void RenderTrack(RenderTarget target, TrackRecipe track, SoundRecipe recipe, float beat, int bars, int seed)
    {
        // An empty pattern list would make the bar modulo below divide by zero.
        if (track.Pattern.Count == 0)
            return;
        var stepSeconds = beat / Math.Max(1, track.Steps);
        var stepsPerBar = recipe.BeatsPerBar * Math.Max(1, track.Steps);
        var humanise = new NoiseGenerator(seed);
        var events = new List<(float Time, string[] Notes, float Gain, int Steps)>();
        for (var bar = 0; bar < bars; bar++)
        {
            // Patterns repeat to fill the loop: with two of them, even bars play the first and odd
            // bars the second. A bar with too few tokens ends in silence, one with too many
            // throws.
            var tokens = track.Pattern[bar % track.Pattern.Count].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length > stepsPerBar)
                throw new FormatException($"A bar of {stepsPerBar} steps has {tokens.Length}: '{track.Pattern[bar % track.Pattern.Count]}'");
            for (var i = 0; i < tokens.Length; i++)
            {
                var token = tokens[i];
                if (token == ".")
                    continue;
                if (token == "-")
                {
                    // Extends the latest event, even across a bar line or a rest; a "-" before any
                    // event is ignored.
                    if (events.Count > 0)
                        events[^1] = events[^1] with { Steps = events[^1].Steps + 1 };
                    continue;
                }
                var time = (bar * stepsPerBar + i) * stepSeconds;
                var gain = token == "x" ? 0.65f : 1f;
                // Swing varies loudness, not timing: 0.2 scales the gain by a random 0.8 to 1. One
                // number is drawn per event, so inserting a note shifts the draws of those after
                // it.
                gain *= 1 - track.Swing * humanise.Next01();
                var notes = token is "x" or "X" ? Array.Empty<string>() : token.Split('+');
                events.Add((time, notes, gain, 1));
            }
        }
        var instrument = track.Instrument;
        var n = 0;
        foreach (var e in events)
        {
            // Without a set duration, 8% of the held time is left open before the next step: two
            // steps of 0.125 s gate for 0.23 s.
            var gate = instrument.Duration ?? e.Steps * stepSeconds * 0.92f;
            var gain = e.Gain * track.Gain * instrument.Gain;
            if (e.Notes.Length == 0)
            {
                // "x" and "X" name no pitch, so the instrument's own note or frequency is used.
                var frequency = instrument.Note is { Length: > 0 } ? SoundScale.Frequency(instrument.Note) : instrument.Freq;
                VoiceRenderer.Render(target, instrument, frequency, e.Time, gain, seed + n++, gate);
                continue;
            }
            // Dividing by the square root keeps a chord about as loud as a single note; four notes
            // get half the gain each.
            foreach (var note in e.Notes)
                VoiceRenderer.Render(target, instrument, SoundScale.Frequency(note), e.Time, gain / MathF.Sqrt(e.Notes.Length), seed + n++, gate);
        }
    }
}
