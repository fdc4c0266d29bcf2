using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class AudioDeviceTests
{
    [Fact]
    public void Samples_become_16_bit_pcm_clipped_at_full_scale()
    {
        var pcm = PcmConversion.ToPcm16(new[] { 0f, 1f, -1f, 0.5f, 3f, -3f, float.NaN });
        short At(int i) => BitConverter.ToInt16(pcm, i * 2);
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32768, 0 }, Enumerable.Range(0, 7).Select(At).ToArray());
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    public void A_rate_multiplier_becomes_octaves_within_the_framework_range(float rate, float octaves) =>
        Assert.Equal(octaves, PcmConversion.ToOctaves(rate), 4);

    [Fact]
    public void A_voice_plays_keeps_time_and_stops_or_the_game_runs_silent()
    {
        var device = AudioDeviceFactory.Create();
        if (device is null)
            return; // No sound device here: running silent is the behaviour under test.
        using (device)
        {
            var clip = new AudioClip("tone", Enumerable.Range(0, 44100).Select(i => MathF.Sin(i * 0.05f) * 0.2f).ToArray(), 22050);
            // The position follows real time at the voice's rate. A busy machine may hold this thread between any two
            // lines, so each upper bound is the real time that has passed since the voice started, read after it.
            var sincePlay = WallClock.StartTimer();
            var voice = device.Play(clip, 0.5f, 2f, loop: false, startSeconds: 0);
            Assert.True(voice.IsPlaying);
            Assert.Equal(0.5f, voice.Volume);
            while (sincePlay.Elapsed.TotalSeconds < 0.3)
                Thread.Yield();
            // Twice the rate: 0.3 s of real time is about 0.6 s into the clip. The lower bound leaves the mixer
            // 0.12 s to fall behind and still fails a voice that plays at its own rate (0.3 s).
            var position = voice.Position;
            Assert.InRange(position, 0.36f, Math.Max(0.8f, (float)(2 * sincePlay.Elapsed.TotalSeconds + 0.05)));
            voice.Pause();
            var paused = voice.Position;
            var sinceResume = WallClock.StartTimer();
            voice.Resume();
            Assert.InRange(voice.Position - paused, 0f, (float)(2 * sinceResume.Elapsed.TotalSeconds + 0.05));
            voice.Stop();
            Assert.False(voice.IsPlaying);
            var sinceLate = WallClock.StartTimer();
            var late = device.Play(clip, 1, 1, loop: true, startSeconds: 0.5f);
            Assert.InRange(late.Position, 0.5f, (float)(0.6 + sinceLate.Elapsed.TotalSeconds));
            late.Stop();
        }
    }

    [Fact]
    public void A_clip_made_ready_ahead_plays_without_being_converted_again()
    {
        var device = AudioDeviceFactory.Create();
        if (device is null)
            return; // No sound device here: nothing is converted.
        using (device)
        {
            var clip = new AudioClip("tone", Enumerable.Range(0, 44100).Select(i => MathF.Sin(i * 0.05f) * 0.2f).ToArray(), 22050);
            device.Prepare(clip);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var voice = device.Play(clip, 1, 1, loop: false, startSeconds: 0);
            // Its 16-bit samples alone would be 88 KB.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
            Assert.True(voice.IsPlaying);
            voice.Stop();
        }
    }
}
