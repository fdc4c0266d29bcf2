using Mossgrove.Engine;
using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Core;

public sealed partial class SoundManager
{
    /// <summary>One sound id: its clip, its switch, its volume, its haptic and its overlap rule.</summary>
    public sealed class SoundInfo
    {
        public string id = "";

        /// <summary>The shipped sound played; several ids may share one.</summary>
        public string clip = "";

        public SoundType type = SoundType.SoundEffect;
        public bool playAndLoopOnStart;
        public float clipVolume = 1;
        public HapticPreset hapticType = HapticPreset.None;
        public HapticClip? hapticClip;
        public OverlapType Overlap = OverlapType.OVERLAP;
        public float OverlapAmount;

        private bool _forcePlayOnce;
        private AudioClip? _audioClip;

        /// <summary>Set by a forced play; the copies of this id survive the next stop pass that reaches them.</summary>
        [JsonIgnore]
        public bool ForcePlayOnce
        {
            get => _forcePlayOnce;
            set => _forcePlayOnce = value;
        }

        /// <summary>The clip, rendered on first use; null (with the library's error) when no such sound ships.</summary>
        [JsonIgnore]
        public AudioClip? audioClip
        {
            get => _audioClip ??= clip.Length == 0 ? null : Resources.Load<AudioClip>("sounds/" + clip);
            set => _audioClip = value;
        }
    }

    /// <summary>The music of one game mode, by track number.</summary>
    public sealed class GameModeMusicTrackDescription
    {
        public string GameMode = "";
        public List<string> TrackIds = new();
    }

    /// <summary>One playing copy of a sound and the source that plays it.</summary>
    public sealed class PlayingSound
    {
        public SoundInfo? soundInfo;
        public AudioSource audioSource = null!;
    }
}
