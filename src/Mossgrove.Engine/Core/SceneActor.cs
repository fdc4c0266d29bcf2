using System.Collections;

namespace Mossgrove.Engine;

/// <summary>
/// A component on a scene node. Awake runs inside the call that creates it (or on the node's first activation),
/// Start before its first Update, and destruction at the end of the frame.
/// </summary>
public abstract class SceneActor : EngineObject
{
    private bool _enabled = true;

    protected SceneActor() : base("")
    {
    }

    public SceneNode Node { get; internal set; } = null!;

    internal bool Awoken;

    /// <summary>
    /// Set by the constructors of renderers and cameras, which the world lists as they are switched on and off:
    /// every actor of every piece and effect made or broken is switched, and a test of its kind each time cost more
    /// than reading this.
    /// </summary>
    internal ActorListing Listing;

    /// <summary>In the current build's list of actors that wake when it ends.</summary>
    internal bool WaitsForBuild;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            // Asleep, gone or switched off with its node, it is nothing a cast sees, and waking or switching on marks it.
            if (!Awoken || IsDestroyed || !Node.ActiveInHierarchy)
                return;
            Node.MarkCastChanged();
            if (value)
                World.Current.EnableActor(this);
            else
                World.Current.DisableActor(this);
        }
    }

    /// <summary>Sets a flag that the pointer's cast reads, marking the change for it.</summary>
    private protected void SetCastFlag(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        Node?.MarkCastChanged();
    }

    public bool IsActiveAndEnabled
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => _enabled && !IsDestroyed && Awoken && Node.ActiveInHierarchy;
    }

    public override string Name
    {
        get => Node?.Name ?? "";
        set => Node.Name = value;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }

    /// <summary>The fixed step: once per fixed step of game time, after Start and before the frame's Update.</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// For a "latest to wake" static: forgets this actor as it goes, so that the static never holds a destroyed
    /// actor and, through it, the whole scene it belonged to.
    /// </summary>
    protected void ForgetIfLatest<T>(ref T? latest) where T : class
    {
        if (ReferenceEquals(latest, this))
            latest = null;
    }

    /// <summary>The window gained or lost focus. A new actor hears the current state once it starts.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The game was paused (minimised, closing) or resumed.</summary>
    protected internal virtual void OnPauseChanged(bool paused) { }

    protected internal virtual void OnQuit() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a routine owned by this actor: it runs to its first wait now, and dies with the actor or its node's deactivation.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    internal override void DestroyNow() => World.Current.DestroyActorNow(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Name}";
}
