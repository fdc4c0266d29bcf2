using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Plays sounds by the ids of the sound library. The static helpers are what gameplay calls: each one does
/// nothing while no sound manager runs, which is the true answer in a world without sound.
/// </summary>
public partial class SoundManager : SceneActor
{
    private static SoundManager? _instance;

    static SoundManager() => Statics.Register(() => _instance = null);

    public static SoundManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    public virtual bool HasSound(string id) => false;

    public virtual void Play(string id, bool loop, float playDelay, bool forcePlay, float pitch)
    {
    }

    public void Play(string id, bool forcePlay) => Play(id, false, 0, forcePlay, 1);

    /// <summary>Stops every playing and looping copy of the id.</summary>
    public virtual void Stop(string id)
    {
    }

    public virtual bool IsPlaying(string id) => false;

    public static void TryPlay(string id, bool loop = false, float playDelay = 0, float pitch = 1)
    {
        if (_instance != null)
            _instance.Play(id, loop, playDelay, false, pitch);
    }

    /// <summary>Stops running copies of the id, then plays it again.</summary>
    public static void TryPlayRestart(string id, bool loop = false, float playDelay = 0)
    {
        if (_instance == null)
            return;
        _instance.Stop(id);
        _instance.Play(id, loop, playDelay, false, 1);
    }

    /// <summary>Plays the id only when no copy of it is playing or looping.</summary>
    public static void TryPlaySingle(string id, bool loop = false, float playDelay = 0)
    {
        if (_instance != null && !_instance.IsPlaying(id))
            _instance.Play(id, loop, playDelay, false, 1);
    }

    public static void TryStop(string id)
    {
        if (_instance != null)
            _instance.Stop(id);
    }
}
