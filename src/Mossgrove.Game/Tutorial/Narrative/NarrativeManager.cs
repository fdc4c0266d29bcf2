using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>
/// The one way into the narrative kit: finds a narrative by name, makes its runner and keeps track of the running one.
/// It lives for the whole run once made; a second one removes itself.
/// </summary>
public sealed class NarrativeManager : SceneActor
{
    public const string LOG_CODE = "<color=#FD6CFD>[Narrative Manager] </color>";

    /// <summary>The layer the narrative camera sees, and its mask.</summary>
    public const int NARRATIVE_LAYER = 30;

    private static NarrativeManager? _instance;

    static NarrativeManager() => Statics.Register(() => _instance = null);

    public static NarrativeManager? Instance => _instance != null ? _instance : null;

    private NarrativeBlueprint? _narrativeMeta;
    private Camera2D? _narrativeCamera;
    private List<NarrativeSoundData>? _soundDatas;

    public NarrativeRunner? ActiveNarrative { get; private set; }

    public bool IsRunning { get; private set; }

    public NarrativeBlueprint? NarrativeMeta => _narrativeMeta;

    public Camera2D? NarrativeCamera => _narrativeCamera;

    /// <summary>Authoring: the kit's data, set before the manager wakes.</summary>
    public void Configure(NarrativeBlueprint? meta) => _narrativeMeta = meta;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Log.Warning(LOG_CODE + "Instance already exists. Destroying extra instance.");
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        GetCamera();
        _soundDatas = _narrativeMeta?.DefaultSoundData;
        if (_narrativeMeta is null)
            Log.Error(LOG_CODE + "Narrative meta is missing");
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>Uses a camera of its own node or children, or makes one that sees only the narrative layer, over every other.</summary>
    public void GetCamera()
    {
        _narrativeCamera = Node.GetComponentInChildren<Camera2D>(true);
        if (_narrativeCamera != null)
            return;
        var camera = new SceneNode("Narrative Camera", Node).AddComponent<Camera2D>();
        camera.OrthographicSize = Screen.SurfaceHeight / 200f;
        camera.Clear = CameraClear.Nothing;
        camera.CullingMask = 1 << NARRATIVE_LAYER;
        camera.Depth = 100;
        _narrativeCamera = camera;
    }

    /// <summary>Starts the narrative of that name; callers test <see cref="IsRunning"/> first, as a second one is not refused.</summary>
    public bool Load(string name, Action? enterEvent = null, Action? exitEvent = null)
    {
        if (_narrativeMeta is null)
        {
            Log.Error(LOG_CODE + "Narrative meta is missing");
            return false;
        }
        if (_narrativeMeta.NarrativeDatas.Count == 0)
        {
            Log.Error(LOG_CODE + "No narrative datas set");
            return false;
        }
        var data = _narrativeMeta.NarrativeDatas.FirstOrDefault(d => d.Name.ToLowerInvariant() == name.ToLowerInvariant());
        if (data?._narrativeRunnerObject is not { } template)
            return false;
        IsRunning = true;
        var runner = template.Instantiate(Node);
        runner.Node.Name = "NarrativeRunner_" + runner.Node.Name;
        if (enterEvent is not null)
            runner.AddEnterListener(enterEvent);
        if (exitEvent is not null)
            runner.AddExitListener(exitEvent);
        runner.AddExitListener(OnExit);
        runner.Init(_narrativeCamera);
        ActiveNarrative = runner;
        return true;
    }

    /// <summary>Ends the running narrative at once, without its exit listeners or sounds.</summary>
    public void ForceEndNarrative()
    {
        if (ActiveNarrative == null || !IsRunning)
            return;
        Destroy(ActiveNarrative.Node);
        IsRunning = false;
        ActiveNarrative = null;
    }

    /// <summary>Skips the rest of the stages and the exit passes: the narrative ends now, as it would at its end.</summary>
    public void Skip()
    {
        if (ActiveNarrative != null && IsRunning)
            ActiveNarrative.OnExitComplete();
    }

    public void OnExit()
    {
        ActiveNarrative = null;
        IsRunning = false;
    }

    public string? GetSoundName(NarrativeSoundData.SoundTypes soundType) =>
        _soundDatas?.FirstOrDefault(s => s.SoundType == soundType)?.SfxName;
}
