/*
 * Turns a sound id into a playing copy and tracks that copy until it ends. Awake claims the
 * instance, reads the switches from Prefs and finds the sound table; Start then loops the entries
 * marked for it. Play looks up the id, fires the haptic, applies the switches and puts a new
 * AudioSource on a child node, recording it as a one-shot or a loop. Update clears out one-shots
 * whose source has finished, while loops wait for a stop or a fade.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// Plays every sound of the game by id: one-shots, loops and the current game mode's music, each copy on its
/// own child node. It keeps the player's three switches (music, sound effects, haptics; 1 on, 0 off, missing
/// on), limits overlapping copies by each sound's rule, and fires a sound's haptic along with it.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>
    /// The stored value runs opposite to the key's name: switching music off writes 0, and Awake
    /// reads only 1 as on.
    /// </summary>
    public const string MusicMutedKey = "MusicMuted";
    public const string SFXMutedKey = "SFXMuted";
    public const string HapticsMutedKey = "HapticMuted";

    private string _soundDescriptionsName = SoundDescriptions.ResourceName;
    private SoundDescriptions? _soundDescriptions;
    private List<GameModeMusicTrackDescription> _gameModeMusicTrackDescriptions = new();
    private bool _enabledOnAndroid = true;
#pragma warning disable CS0414 // The other platform's switch is kept with the settings but read only there.
    private bool _enabledOnIOS = true;
#pragma warning restore CS0414
    private string _currentMusicTrackID = "";
    /// <summary>
    /// Copies being faded out, each with its routine; the value is null while the routine is still
    /// being started.
    /// </summary>
    private Dictionary<PlayingSound, Routine?> _fadeOutProcesses = new();

    public List<PlayingSound> playingAudioSources = new();
    public List<PlayingSound> loopingAudioSources = new();

    public bool IsMusicOn { get; private set; } = true;
    public bool IsSoundEffectsOn { get; private set; } = true;
    public bool IsHapticsOn { get; private set; } = true;

    /// <summary>The device's vibration; the platform's by default.</summary>
    public IHapticsService Haptics { get; set; } = null!;

    public IReadOnlyList<SoundInfo> Sounds => _soundDescriptions?.Sounds ?? (IReadOnlyList<SoundInfo>)Array.Empty<SoundInfo>();

    public string CurrentMusicTrackID => _currentMusicTrackID;

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
        // A service assigned before Awake is kept. Initialize runs under Guard, so its failure is
        // logged and the rest of the setup still happens.
        Haptics ??= HapticsServices.Haptics;
        Guard(Haptics.Initialize);
        playingAudioSources = new List<PlayingSound>();
        loopingAudioSources = new List<PlayingSound>();
        _fadeOutProcesses = new Dictionary<PlayingSound, Routine?>();
        IsMusicOn = Prefs.GetInt(MusicMutedKey, 1) == 1;
        IsSoundEffectsOn = Prefs.GetInt(SFXMutedKey, 1) == 1;
        IsHapticsOn = Prefs.GetInt(HapticsMutedKey, 1) == 1;
        // A table supplied beforehand wins; otherwise Resources is tried, then the shipped table.
        // If both give null, Sounds is empty and each Play only warns.
        if (_soundDescriptions == null)
        {
            _soundDescriptions = Resources.Load<SoundDescriptions>(_soundDescriptionsName) ?? SoundDescriptions.LoadShipped(_soundDescriptionsName);
            if (_soundDescriptions is null)
                Log.Error("Error loading sound descriptions from resources: " + _soundDescriptionsName);
        }
    }

    protected override void Start()
    {
        foreach (var info in Sounds.ToList())
        {
            if (info.playAndLoopOnStart)
                Play(info.id, true, 0);
        }
    }

    // Finished one-shots leave; loops stay until stopped.
    protected override void Update()
    {
        for (var i = 0; i < playingAudioSources.Count;)
        {
            var copy = playingAudioSources[i];
            if (copy.audioSource != null && copy.audioSource.IsPlaying)
            {
                i++;
                continue;
            }
            // The index stays put, because removal slides the next copy into this place.
            playingAudioSources.RemoveAt(i);
            DestroyCopy(copy);
        }
    }

    public SoundInfo? GetSoundInfo(string id)
    {
        // The first entry with the id wins, so a later duplicate is never reached.
        foreach (var info in Sounds)
        {
            if (info.id == id)
                return info;
        }
        return null;
    }

    public bool HasSound(string id) => GetSoundInfo(id) is not null;

    /// <summary>
    /// Gives 0 both for an unknown id and for a sound without a clip, and logs nothing;
    /// GetSoundClipLength warns about the unknown id.
    /// </summary>
    public float GetSoundLength(string id) => GetSoundInfo(id)?.audioClip?.Length ?? 0f;

    public float GetSoundClipLength(string id)
    {
        var info = GetSoundInfo(id);
        if (info is null)
        {
            WarnMissing(id);
            return 0f;
        }
        return info.audioClip?.Length ?? 0f;
    }

    /// <summary>
    /// The second argument means force here but loop in the longer overload: Play(id, true) forces
    /// a one-shot, while Play(id, true, 0) starts a loop that obeys the switches.
    /// </summary>
    public void Play(string id, bool forcePlay = false) => Play(id, false, 0, forcePlay, 1);

    public void Play(string id, bool loop, float playDelay, bool forcePlay = false, float pitch = 1)
    {
        var info = GetSoundInfo(id);
        if (info is null)
        {
            WarnMissing(id);
            return;
        }
        // Haptics come before the mute test: a muted sound still buzzes.
        if (IsHapticsOn && _enabledOnAndroid)
            FireHaptic(info);
        // Recorded before the mute test, so music requested while music is off is the track that
        // starts when it is switched on.
        if (info.type == SoundType.Music)
            _currentMusicTrackID = id;
        var switchedOn = info.type == SoundType.Music ? IsMusicOn : IsSoundEffectsOn;
        if (!switchedOn && !forcePlay)
            return;
        // Marks the shared SoundInfo, so the next stop pass may spare an older copy of the same id
        // instead of this one.
        if (forcePlay)
            info.ForcePlayOnce = true;
        var node = new SceneNode("sound_" + id, Node);
        var source = node.AddComponent<AudioSource>();
        source.Clip = info.audioClip;
        source.Loop = loop;
        source.Time = 0;
        source.Pitch = pitch;
        source.Volume = info.clipVolume;
        if (playDelay > 0)
            source.PlayDelayed(playDelay);
        else
            source.Play();
        var copy = new PlayingSound { soundInfo = info, audioSource = source };
        (loop ? loopingAudioSources : playingAudioSources).Add(copy);
    }

    /// <summary>Whether a copy of the id is in the list; membership only, not whether its source still sounds.</summary>
    public static bool SoundIsPlaying(string id, List<PlayingSound> list) =>
        list.Exists(p => p.soundInfo is not null && p.soundInfo.id == id);

    /// <summary>
    /// A preset takes precedence over a clip; a sound with neither does nothing.
    /// </summary>
    private void FireHaptic(SoundInfo info)
    {
        if (info.hapticType != HapticPreset.None)
            Guard(() => Haptics.PlayPreset(info.hapticType));
        else if (info.hapticClip is not null)
            Guard(() =>
            {
                Haptics.FallbackPreset = HapticPreset.None;
                Haptics.PlayClip(info.hapticClip);
            });
    }

    private static void WarnMissing(string id) =>
        Log.Warning("<color=magenta>[SoundManager] There is no Sound Info with the given id: " + id + "</color>");

    /// <summary>
    /// Destroys the whole child node, and the source with it. The caller must take the copy out of
    /// its list or the fade record.
    /// </summary>
    private static void DestroyCopy(PlayingSound copy)
    {
        if (copy.audioSource != null)
            Destroy(copy.audioSource.Node);
    }

    // Vibration is a nicety: a failing device must never cost a sound or a frame.
    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Warning($"[SoundManager] Haptics failed: {e.Message}");
        }
    }

    /// <summary>
    /// Climbs to the topmost ancestor, or returns the node itself when it has no parent.
    /// </summary>
    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
