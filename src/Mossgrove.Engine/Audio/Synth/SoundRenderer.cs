/*
 * Render chooses the music or effect path and wraps the samples in an AudioClip. RenderEffect goes
 * over the layers twice, first to measure the buffer and then to mix voices into it. Echo, reverb
 * and mastering follow in that order; mastering is last because it sets the final peak and trims
 * the silent end.
 */
namespace Mossgrove.Engine;

/// <summary>Turns a resolved recipe into samples; the same recipe always gives the same samples.</summary>
public static class SoundRenderer
{
    public const int SampleRate = 44100;

    /// <summary>Headroom: no shipped sound peaks above this.</summary>
    public const float MaxPeak = 0.89f;

    public static AudioClip Render(string id, SoundRecipe recipe)
    {
        var samples = recipe.IsMusic ? MusicSequencer.Render(recipe, SampleRate) : RenderEffect(recipe);
        return new AudioClip(id, samples, SampleRate);
    }

    private static float[] RenderEffect(SoundRecipe recipe)
    {
        var tone = MathF.Pow(2, recipe.Transpose / 12f);
        var stretch = Math.Max(0.05f, recipe.Stretch);
        var seconds = 0f;
        foreach (var layer in recipe.Layers)
        {
            var notes = Math.Max(1, layer.Notes?.Count ?? 1);
            // The last note starts (notes - 1) steps after the layer: three notes 0.1 s apart add
            // 0.2 s.
            seconds = Math.Max(seconds, layer.At + (notes - 1) * layer.Step + VoiceRenderer.LengthOf(layer));
        }
        seconds *= stretch;
        if (recipe.Echo is not null)
            seconds += AudioEffects.EchoTail(recipe.Echo) * stretch;
        // Added after stretching, since the reverb itself ignores stretch while the echo delay
        // follows it.
        if (recipe.Reverb is not null)
            seconds += AudioEffects.ReverbTail(recipe.Reverb);
        // This target drops samples past its end, so a length measured too short cuts tails. The
        // extra sample keeps it from being empty.
        var target = new RenderTarget((int)(seconds * SampleRate) + 1, SampleRate, wraps: false, tone, stretch);
        for (var l = 0; l < recipe.Layers.Count; l++)
        {
            var layer = recipe.Layers[l];
            var gain = layer.Gain;
            var notes = layer.Notes is { Count: > 0 } ? layer.Notes : null;
            for (var n = 0; n < (notes?.Count ?? 1); n++)
            {
                // Notes win over Note, and Note over Freq.
                var frequency = notes is not null ? SoundScale.Frequency(notes[n])
                    : layer.Note is { Length: > 0 } ? SoundScale.Frequency(layer.Note) : layer.Freq;
                // Time and frequency go in unscaled; the target carries tone and stretch.
                VoiceRenderer.Render(target, layer, frequency, layer.At + n * layer.Step, gain,
                    (recipe.Seed ?? 1) * 7919 + l * 131 + n);
                // Compounds along the notes: 0.8 gives 1, 0.8, 0.64.
                gain *= layer.NoteGain;
            }
        }
        var x = target.Samples;
        if (recipe.Echo is not null)
            AudioEffects.Echo(x, SampleRate, recipe.Echo, stretch, loop: false);
        if (recipe.Reverb is not null)
            AudioEffects.Reverb(x, SampleRate, recipe.Reverb, loop: false);
        return Mastering.Finish(x, SampleRate, recipe.Level ?? 0.8f, loop: false);
    }
}
