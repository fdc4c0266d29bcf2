/*
 * Checks how a source's playing state, position and device voice follow the world's clock, pitch,
 * pauses and device changes. Each test gets a fresh current world and a source with a one-second
 * clip, then advances time only by stepping, so no test waits on real time. A recording device is
 * plugged in where the voices themselves matter; the other tests leave the world's device as it
 * was made.
 */
namespace Mossgrove.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly World _world = new(new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // The node constructor takes no world, so the world is made current first.
        _world.MakeCurrent();
        var node = new SceneNode("sound");
        _source = node.AddComponent<AudioSource>();
        // One second of silence: only its length matters here.
        _source.Clip = new AudioClip("second", new float[44100], 44100);
    }

    /// <summary>
    /// The device test ends the world itself, so there this is a second Dispose and must do no
    /// harm.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rounds to whole steps, so a length is met to within half a step; the tests allow for that
    /// with windows instead of exact ends.
    /// </summary>
    private void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * Clock.StepsPerSecond); i++)
            _world.Step();
    }

    /// <summary>
    /// Each window brackets delay + 1 s / pitch by 0.05 s. With pitch 0.5 and delay 0.25 the end
    /// falls at 0.25 + 2 = 2.25, so it must still play at 2.2 and be over at 2.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.95f, 1.05f)]
    [InlineData(1f, 0.5f, 1.45f, 1.55f)]
    [InlineData(2f, 0f, 0.45f, 0.55f)]
    [InlineData(0.5f, 0.25f, 2.2f, 2.3f)]
    public void One_shot_plays_for_its_delay_plus_its_pitch_scaled_length(float pitch, float delay, float stillPlaying, float over)
    {
        _source.Pitch = pitch;
        if (delay > 0)
            _source.PlayDelayed(delay);
        else
            _source.Play();
        Assert.True(_source.IsPlaying);
        if (delay > 0)
        {
            Run(delay * 0.9f);
            Assert.True(_source.IsPlaying);
            Assert.Equal(0f, _source.Time);
        }
        // The part of the delay already run is taken off, since stillPlaying counts from the play
        // call.
        Run(stillPlaying - (delay > 0 ? delay * 0.9f : 0));
        Assert.True(_source.IsPlaying);
        Run(over - stillPlaying);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Assert.Equal(0, _world.Audio.ActiveCount);
    }

    [Fact]
    public void Loop_never_stops_and_its_position_wraps()
    {
        _source.Loop = true;
        _source.Play();
        Run(10.25f);
        Assert.True(_source.IsPlaying);
        // 10.25 s into a one-second loop is 0.25 s into its eleventh pass.
        Assert.InRange(_source.Time, 0.2f, 0.3f);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void Pause_holds_the_position_until_unpaused()
    {
        _source.Play();
        Run(0.3f);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        var held = _source.Time;
        Run(2);
        Assert.Equal(held, _source.Time);
        _source.UnPause();
        Assert.True(_source.IsPlaying);
        // 0.3 s were played before the pause, so this reaches 0.9 s and the next run 1.1 s, past
        // the end; the two paused seconds add nothing.
        Run(0.6f);
        Assert.True(_source.IsPlaying);
        Run(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Pausing_the_world_holds_sources_which_still_count_as_playing()
    {
        var device = new RecordingDevice();
        _world.Audio.Device = device;
        _source.Play();
        Run(0.5f);
        _world.SetPaused(true);
        Run(3);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0.45f, 0.55f);
        Assert.True(device.Voices[^1].Paused);
        _world.SetPaused(false);
        Run(0.1f);
        Assert.False(device.Voices[^1].Paused);
        Run(0.5f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Device_gets_the_settings_and_a_new_device_takes_over_at_the_current_position()
    {
        var first = new RecordingDevice();
        _world.Audio.Device = first;
        _source.Volume = 0.5f;
        _source.Pitch = 1.5f;
        _source.Loop = true;
        _source.PlayDelayed(0.2f);
        // A delayed sound has no voice until its delay is over, so the device hears of it only
        // after the 0.2 s.
        Assert.Empty(first.Voices);
        Run(0.25f);
        var voice = Assert.Single(first.Voices);
        Assert.Equal((0.5f, 1.5f, true, 0f), (voice.Volume, voice.Pitch, voice.Loop, voice.Start));
        _source.Volume = 0.25f;
        Assert.Equal(0.25f, voice.Volume);

        var second = new RecordingDevice();
        _world.Audio.Device = second;
        // The replaced device is silenced but not disposed: it still belongs to whoever assigned
        // it.
        Assert.False(first.Disposed);
        Assert.False(voice.IsPlaying);
        Assert.Equal(_source.Time, Assert.Single(second.Voices).Start);
        Assert.True(_source.Time > 0);

        // Destruction waits for the frame's end, hence the step before the check.
        EngineObject.Destroy(_source.Node);
        _world.Step();
        Assert.False(second.Voices[0].IsPlaying);

        // The world's end silences its voices but leaves the host's device open for the next world.
        var other = new SceneNode("other").AddComponent<AudioSource>();
        other.Clip = new AudioClip("half", new float[22050], 44100);
        other.Play();
        _world.Dispose();
        Assert.False(second.Voices[^1].IsPlaying);
        Assert.False(second.Disposed);
    }

    [Fact]
    public void Shipped_sounds_load_as_resources_by_id()
    {
        var clip = Resources.Load<AudioClip>("sounds/swap");
        Assert.NotNull(clip);
        Assert.Same(clip, Resources.Load<AudioClip>("swap"));
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        public List<Voice> Voices { get; } = new();
        public bool Disposed { get; private set; }

        public IVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
        {
            var voice = new Voice { Volume = volume, Pitch = pitch, Loop = loop, Start = startSeconds };
            Voices.Add(voice);
            return voice;
        }

        public void Dispose() => Disposed = true;

        public sealed class Voice : IVoice
        {
            public bool Loop { get; init; }
            public float Start { get; init; }
            public bool Paused { get; private set; }
            public bool IsPlaying { get; private set; } = true;
            /// <summary>
            /// Never moves, so a position that advances in a test comes from the source and not
            /// from the voice.
            /// </summary>
            public float Position => Start;
            public float Volume { get; set; }
            public float Pitch { get; set; }
            public void Stop() => IsPlaying = false;
            public void Pause() => Paused = true;
            public void Resume() => Paused = false;
        }
    }
}
