/*
 * Renders sounds and holds their samples to limits on level, offset, length and edges, then checks
 * the memory and disk caches, derived recipes and the pitch scale. SoundLibrary.CacheFolder is
 * static, so a test that uses the disk cache points it at a temporary folder and sets it back to
 * null in a finally block, before the folder is deleted. A new library over the same assets acts
 * as another run of the game, since it shares only the disk cache with the first.
 */
namespace Mossgrove.Engine.Tests.Audio;

/// <summary>Every shipped recipe, rendered by the real library, must be safe to play.</summary>
public sealed class SoundBankTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// Static fields initialise in the order written, so Assets must stand above this. The one
    /// library serves every case, and a sound it has rendered is not rendered again.
    /// </summary>
    private static readonly SoundLibrary Library = new(Assets);

    public static TheoryData<string> Ids()
    {
        var data = new TheoryData<string>();
        foreach (var id in Library.Ids.Order(StringComparer.Ordinal))
            data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Renders_with_headroom_no_offset_and_quiet_edges(string id)
    {
        var recipe = Library.Resolve(id);
        var clip = Library.Get(id);
        var x = clip.Samples;
        Assert.Equal(SoundRenderer.SampleRate, clip.SampleRate);
        Assert.True(x.Length > clip.SampleRate / 50, $"{id} is only {x.Length} samples");
        Assert.All(x, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(x.Max(MathF.Abs), 0.05f, 0.9f);
        // A mean away from zero is a constant offset, which costs headroom and can click when the
        // sound starts or stops.
        Assert.InRange(x.Average(), -0.003f, 0.003f);
        if (recipe.IsMusic)
        {
            Assert.InRange(clip.Length, 20f, 40f);
            // The loop seam: the step from the last sample to the first is no bigger than a step inside.
            Assert.True(MathF.Abs(x[0] - x[^1]) < 0.02f, $"{id} seam step {x[0] - x[^1]}");
            // Music joins its own end to its start, so it need not fade to silence at the edges as
            // the other sounds must.
            return;
        }
        Assert.InRange(clip.Length, 0.03f, 6f);
        // i = 0 checks the first sample and, through ^1, the last; i = 7 checks the eighth from
        // either end.
        for (var i = 0; i < 8; i++)
        {
            Assert.True(MathF.Abs(x[i]) < 0.01f, $"{id} starts with a step at {i}: {x[i]}");
            Assert.True(MathF.Abs(x[^(i + 1)]) < 0.01f, $"{id} ends with a step: {x[^(i + 1)]}");
        }
    }

    [Fact]
    public void Rendering_is_deterministic_and_cached()
    {
        var fresh = new SoundLibrary(Assets);
        foreach (var id in new[] { "normal_match", "bomb", "Match3" })
        {
            Assert.Equal(Library.Get(id).Samples, fresh.Get(id).Samples);
            Assert.Same(fresh.Get(id), fresh.Get(id));
        }
    }

    [Fact]
    public void The_disk_cache_returns_the_same_samples_and_survives_a_damaged_entry()
    {
        var dir = Directory.CreateTempSubdirectory();
        SoundLibrary.CacheFolder = dir.FullName;
        try
        {
            var rendered = new SoundLibrary(Assets).Get("swap").Samples;
            var file = Assert.Single(Directory.GetFiles(dir.FullName));
            Assert.Equal(rendered, new SoundLibrary(Assets).Get("swap").Samples);
            // Three bytes cannot hold the samples, so the next library has to notice the damage
            // and render again.
            File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
            Assert.Equal(rendered, new SoundLibrary(Assets).Get("swap").Samples);
        }
        finally
        {
            SoundLibrary.CacheFolder = null;
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task Sounds_rendered_ahead_land_in_the_cache_once_and_read_back_as_rendered()
    {
        var dir = Directory.CreateTempSubdirectory();
        SoundLibrary.CacheFolder = dir.FullName;
        try
        {
            var library = new SoundLibrary(Assets);
            var swap = library.Get("swap").Samples;
            // swap is already on disk and the unknown id is passed over without an exception, so
            // only bomb is counted.
            Assert.Equal(1, await new SoundLibrary(Assets).CacheAheadAsync(new[] { "swap", "bomb", "no_such_sound" }));
            Assert.Equal(2, Directory.GetFiles(dir.FullName).Length);
            Assert.Equal(0, await new SoundLibrary(Assets).CacheAheadAsync(new[] { "swap", "bomb" }));
            var fresh = new SoundLibrary(Assets);
            Assert.Equal(swap, fresh.Get("swap").Samples);
            Assert.Equal(Library.Get("bomb").Samples, fresh.Get("bomb").Samples);
        }
        finally
        {
            SoundLibrary.CacheFolder = null;
            dir.Delete(recursive: true);
        }
        // With no cache folder there is nowhere to write ahead to, so the count is 0.
        Assert.Equal(0, await new SoundLibrary(Assets).CacheAheadAsync(new[] { "bomb" }));
    }

    [Fact]
    public void A_sound_is_at_hand_ahead_of_its_play_only_when_it_needs_no_rendering()
    {
        var dir = Directory.CreateTempSubdirectory();
        SoundLibrary.CacheFolder = dir.FullName;
        try
        {
            var library = new SoundLibrary(Assets);
            // Nothing is cached yet, so the answer is null, and the folder left empty shows that
            // asking wrote nothing.
            Assert.Null(library.GetKept("swap"));
            Assert.Empty(Directory.GetFiles(dir.FullName));
            // Another run rendered it into the cache: it is read from there and kept as a clip played.
            var rendered = new SoundLibrary(Assets).Get("swap").Samples;
            var kept = library.GetKept("swap");
            Assert.Equal(rendered, kept!.Samples);
            Assert.Same(kept, library.Get("swap"));
            Assert.Null(library.GetKept("no_such_sound"));
        }
        finally
        {
            SoundLibrary.CacheFolder = null;
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Opening_the_cache_clears_what_a_quit_left_mid_write_but_never_a_write_under_way()
    {
        var dir = Directory.CreateTempSubdirectory();
        // Gives the test a live process id other than its own; it only has to outlast the
        // assertions and is killed in the finally block.
        using var other = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "30"))!;
        try
        {
            // No process has the largest id: its write was cut off by a quit. This run's own writes and another running
            // game's may be under way.
            string[] left = ["swap-0123456789abcdef.f32.tmp" + int.MaxValue + ".9"];
            string[] kept =
            [
                "swap-0123456789abcdef.f32", "bomb-0123456789abcdef.f32.tmp" + Environment.ProcessId + ".4",
                "bomb-0123456789abcdef.f32.tmp" + other.Id + ".12", "notes.tmp",
            ];
            foreach (var name in left.Concat(kept))
                File.WriteAllBytes(Path.Combine(dir.FullName, name), new byte[16]);
            // Setting the folder is what clears it, so the files have to be there first.
            SoundLibrary.CacheFolder = dir.FullName;
            Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(dir.FullName).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            SoundLibrary.CacheFolder = null;
            other.Kill();
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_derived_recipe_transposes_its_base_and_adds_its_layers()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "sounds"));
            File.WriteAllText(Path.Combine(dir.FullName, "sounds", "t.json"), """
                { "ding": { "layers": [ { "wave": "sine", "note": "A4", "decay": 0.3 } ] },
                  "dong": { "like": "ding", "transpose": 12, "level": 0.5,
                            "layers": [ { "wave": "noise", "decay": 0.05, "gain": 0.1 } ] } }
                """);
            var library = new SoundLibrary(dir.FullName);
            var dong = library.Resolve("dong");
            // One inherited layer and one added make 2; the transpose of 12 semitones is an octave
            // up, and the level is dong's own.
            Assert.Equal((12f, 2, 0.5f), (dong.Transpose, dong.Layers.Count, dong.Level!.Value));
            Assert.Equal(0.5f, library.Get("dong").Samples.Max(MathF.Abs), 3);

            File.WriteAllText(Path.Combine(dir.FullName, "sounds", "u.json"), """{ "ding": { "layres": [] } }""");
            // The misspelt key is refused when the library is built, before any sound is asked
            // for, and the message names the file.
            var error = Assert.Throws<FormatException>(() => new SoundLibrary(dir.FullName));
            Assert.Contains("u.json", error.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// F#5 lies 9 semitones above A4: 440 * 2^(9/12) = 739.99. Bb3 lies 11 below: 440 * 2^(-11/12)
    /// = 233.08.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void Note_names_follow_equal_temperament(string note, float hertz) =>
        Assert.Equal(hertz, SoundScale.Frequency(note), 1);

    [Fact]
    public void Step_pitches_climb_the_pentatonic_scale()
    {
        // StepPitch gives a pitch ratio; 12 * log2 turns it into semitones, so a ratio of 2 is 12.
        // Step 5 reaches the octave and step 6 repeats the scale's first rise above it, 12 + 2 =
        // 14.
        var semis = Enumerable.Range(0, 7).Select(s => MathF.Round(12 * MathF.Log2(SoundScale.StepPitch(s)))).ToArray();
        Assert.Equal(new float[] { 0, 2, 4, 7, 9, 12, 14 }, semis);
    }
}
