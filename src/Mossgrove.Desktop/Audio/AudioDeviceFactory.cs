using Microsoft.Xna.Framework.Audio;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>Opens the sound device, or says there is none (no hardware, or the sound library fails to start).</summary>
public static class AudioDeviceFactory
{
    /// <returns>The device, or null: the game then runs silent.</returns>
    public static IAudioDevice? Create()
    {
        try
        {
            // The framework opens the device on the first sound it is given; a tiny one asks without playing.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                      or InvalidOperationException or InstancePlayLimitException or EntryPointNotFoundException)
        {
            Log.Warning($"Sound: no sound device ({e.GetType().Name}: {e.Message}); running silent");
            return null;
        }
    }
}
