/*
 * Splits a note into one to seven detuned unison voices, then computes each voice sample by sample
 * and hands it to the target at the same start position. Layer times are in unstretched seconds;
 * the target's Stretch and Tone are applied only inside RenderOne. GateOf supplies the held time
 * wherever a caller gives no gate, so length queries and rendering start from the same figure. No
 * state outlives a call: phases, filters and generators are locals, and random choices derive from
 * the seed.
 */
namespace Mossgrove.Engine;

/// <summary>Renders one note of a layer: oscillator, pitch sweep and vibrato, filter, envelope, tremolo.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Without a Duration, a sustaining layer is held a quarter second; one with no sustain lasts
    /// just its attack and decay.
    /// </summary>
    public static float GateOf(LayerRecipe layer) =>
        layer.Duration ?? (layer.Sustain > 0 ? 0.25f : layer.Attack + layer.Decay);

    /// <summary>
    /// Unstretched seconds. The attack is a lower bound on the gate: gate 0.1, attack 0.2 and
    /// release 0.3 give 0.5.
    /// </summary>
    public static float LengthOf(LayerRecipe layer, float? gate = null) =>
        Math.Max(gate ?? GateOf(layer), layer.Attack) + layer.Release;

    public static void Render(RenderTarget target, LayerRecipe layer, float frequency, float startSeconds, float gain,
        int seed, float? gate = null)
    {
        var unison = Math.Clamp(layer.Unison, 1, 7);
        // Dividing by the root keeps loudness roughly even as voices with unrelated phases add up:
        // four voices each get half the gain.
        var spreadGain = gain / MathF.Sqrt(unison);
        var noise = new NoiseGenerator(seed);
        for (var u = 0; u < unison; u++)
        {
            var cents = layer.Detune;
            // Spaces voices evenly from -Spread to +Spread: three voices at Spread 10 get -10, 0
            // and +10 cents. The guard also avoids dividing by zero for one voice.
            if (unison > 1)
                cents += layer.Spread * (2f * u / (unison - 1) - 1f);
            var phase = unison > 1 ? noise.Next01() : 0f;
            RenderOne(target, layer, frequency * MathF.Pow(2, cents / 1200f), startSeconds, spreadGain, seed * 31 + u, phase, gate);
        }
    }

    private static void RenderOne(RenderTarget target, LayerRecipe layer, float frequency, float startSeconds, float gain,
        int seed, float phase, float? gate)
    {
        var sr = target.SampleRate;
        var s = target.Stretch;
        var env = new Envelope(layer.Attack * s, layer.Decay * s, layer.Sustain, (gate ?? GateOf(layer)) * s, layer.Release * s);
        var count = (int)(env.Length * sr);
        var start = (int)MathF.Round(startSeconds * s * sr);
        // Tone scales the cutoffs below as well, so the filter keeps its position relative to the
        // pitch.
        var f0 = frequency * target.Tone;
        var sweepTime = Math.Max(0.001f, (layer.SweepTime ?? env.Length) * s);
        var kind = FilterKindOf(layer.Filter?.Type);
        var cut0 = (layer.Filter?.Cutoff ?? 1000) * target.Tone;
        // With no CutoffEnd both cutoffs are equal, and the loop tunes the filter only at the
        // first sample.
        var cut1 = (layer.Filter?.CutoffEnd ?? layer.Filter?.Cutoff ?? 1000) * target.Tone;
        var q = layer.Filter?.Q ?? 0.707f;
        var filter = new StateVariableFilter();
        var onePole = new OnePoleFilter();
        var noise = new NoiseGenerator(seed);
        var wave = WaveOf(layer.Wave);
        // The string is built at f0 and takes no frequency per sample, so sweep and vibrato don't
        // reach it.
        var pluck = wave == Wave.Pluck ? new PluckString(f0, sr, layer.Brightness, layer.Ring, seed) : null;
        var coefficient = 0f;
        var tremoloPhase = 0.0;
        var modPhase = 0.0;
        var ph = (double)phase;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sr;
            var f = f0;
            // Sweep is the final frequency ratio, held once reached: at 0.5 with shape 1, halfway
            // gives about 0.71 of f0.
            if (layer.Sweep != 1)
                f *= MathF.Pow(layer.Sweep, MathF.Pow(Math.Min(t / sweepTime, 1f), layer.SweepShape));
            // VibratoDepth is in semitones either side of the pitch.
            if (layer.VibratoDepth != 0)
                f *= MathF.Pow(2, layer.VibratoDepth * MathF.Sin(2 * MathF.PI * layer.VibratoRate * t) / 12f);
            float x;
            switch (wave)
            {
                case Wave.Noise:
                    x = noise.Next();
                    break;
                case Wave.Pluck:
                    x = pluck!.Next();
                    break;
                case Wave.Fm:
                    // The modulation index falls to about 37% after each stretched FmDecay; the
                    // floor prevents division by zero.
                    var index = layer.FmIndex * MathF.Exp(-t / Math.Max(layer.FmDecay * s, 0.001f));
                    x = MathF.Sin((float)(2 * Math.PI * ph) + index * MathF.Sin((float)(2 * Math.PI * modPhase)));
                    modPhase += f * layer.FmRatio / sr;
                    modPhase -= Math.Floor(modPhase);
                    break;
                default:
                    x = Oscillators.Sample(wave, (float)ph, f, sr);
                    break;
            }
            // Phase is accumulated because f can change per sample, and wrapped to one cycle to
            // keep precision in the float cast.
            ph += f / sr;
            ph -= Math.Floor(ph);
            if (kind != FilterKind.None)
            {
                // A moving cutoff is retuned every few samples; nobody hears the steps at that rate.
                if ((i & 15) == 0 && (i == 0 || cut0 != cut1))
                {
                    // Glides by equal ratios: 400 to 1600 passes 800 at the halfway point.
                    var cutoff = cut0 == cut1 ? cut0 : cut0 * MathF.Pow(cut1 / cut0, (float)i / count);
                    coefficient = OnePoleFilter.Coefficient(cutoff, sr);
                    filter.Tune(cutoff, q, sr);
                }
                x = kind == FilterKind.OnePole ? onePole.LowPass(x, coefficient) : filter.Process(x, kind);
            }
            var amp = env.At(t) * gain;
            if (layer.TremoloDepth > 0)
            {
                // Starts at full level, so the tremolo never adds a step to the attack.
                amp *= 1 - layer.TremoloDepth * (0.5f - 0.5f * MathF.Cos((float)(2 * Math.PI * tremoloPhase)));
                var rate = layer.TremoloSweep == 1 ? layer.TremoloRate
                    : layer.TremoloRate * MathF.Pow(layer.TremoloSweep, (float)i / count);
                // Dividing by the stretch keeps the number of tremolo cycles per note: twice the
                // length runs at half the rate.
                tremoloPhase += rate / (s * sr);
            }
            target.Add(start + i, x * amp);
        }
    }

    /// <summary>
    /// Case is ignored. An unknown name throws before the voice's first sample is added.
    /// </summary>
    private static Wave WaveOf(string wave) => wave.ToLowerInvariant() switch
    {
        "sine" => Wave.Sine,
        "triangle" => Wave.Triangle,
        "square" => Wave.Square,
        "saw" => Wave.Saw,
        "noise" => Wave.Noise,
        "pluck" => Wave.Pluck,
        "fm" => Wave.Fm,
        _ => throw new FormatException($"Unknown wave '{wave}'"),
    };

    private static FilterKind FilterKindOf(string? type) => type?.ToLowerInvariant() switch
    {
        null => FilterKind.None,
        "lowpass" => FilterKind.LowPass,
        "highpass" => FilterKind.HighPass,
        "bandpass" => FilterKind.BandPass,
        "onepole" => FilterKind.OnePole,
        _ => throw new FormatException($"Unknown filter '{type}'"),
    };
}
