using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// The boot's progress bar. Progress lives in static fields, so the screen of the next scene continues where the
/// last one stood; the bar moves at a fixed rate and step texts change at most once per minimum duration.
/// </summary>
public sealed partial class LoadingScreenUI : SceneActor
{
    private static LoadingScreenUI? _instance;
    private static int _targetLoadingAmount;
    private static string? _lastText;

    static LoadingScreenUI() => Statics.Register(() => { _instance = null; _targetLoadingAmount = 0; _lastText = null; });

    private Canvas? _canvasScaler;
    private SceneNode? _loadingParent;
    private Label? _loadingText;
    private ProgressBar? _loadingProgressFill;
    private Label? _loadingProgressText;
    private int _loadingProgressGoal = 100;
    private float _loadingProgressRate = 30;
    private float _loadingStepMinDuration = 0.25f;
    private List<LoadingStep> _loadingSteps = new();
    private bool _adaptLoadingParentPosByAspect;
    private float _wideAspectLoadingYPos = 15;
    private float _tallAspectLoadingYPos = 120;
    private string _lastSceneName = nameof(ScenesInBuild.MainMenuScene);
    private SceneNode? _downloadParent;
    private ProgressBar? _downloadProgressFill;
    private Label? _downloadProgressText;
    private float _downloadFinishedDelay = 0.1f;

    private bool _targetIsLast;
    private int _picturesSeen;
    private int _currentLoadingAmount;
    private float _loadingProgressRemainder;
    private float _nextLoadingChangeTime;
    // Real time, as the bar is seen: behind it the world may step faster than the wall clock.
    private double? _downloadFinishedAt;
    private readonly Queue<LoadingStep> _loadingStepQueue = new();

    public static LoadingScreenUI? Instance => _instance != null ? _instance : null;

    /// <summary>Units the bar is heading for (shared by every screen of the run).</summary>
    public static int TargetLoadingAmount => _targetLoadingAmount;

    public int CurrentLoadingAmount => _currentLoadingAmount;

    public int Goal => _loadingProgressGoal;

    public string ShownText => _loadingText?.Text ?? "";

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill => (_loadingProgressRemainder + _currentLoadingAmount) / _loadingProgressGoal;

    public void StartLoadingStep(int step, bool parallel)
    {
        if (step >= 0 && step < _loadingSteps.Count)
            ShowLoadingProgress(_loadingSteps[step], parallel);
        else if (!parallel)
            RaiseTarget(1);
    }

    public void ShowLoadingProgress(LoadingStep step, bool parallel)
    {
        step.parallel = parallel;
        if (!parallel)
            RaiseTarget(step.progress);
        _lastText = step.text;
        _loadingStepQueue.Enqueue(step);
    }

    public void FinishParallelLoadingStep(int step) =>
        RaiseTarget(step >= 0 && step < _loadingSteps.Count ? _loadingSteps[step].progress : 1);

    public void ParallelLoadingProgressComplete(LoadingStep step)
    {
    }

    public void LoadingComplete(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || sceneName == _lastSceneName)
            _targetIsLast = true;
    }

    public void ShowComplete()
    {
        _loadingParent?.SetActive(true);
        _downloadParent?.SetActive(false);
        _currentLoadingAmount = _targetLoadingAmount = _loadingProgressGoal;
        UpdateLoadingProgress();
    }

    public void ShowDownloadProgress(float currentMB, float totalMB)
    {
        _downloadParent?.SetActive(true);
        _loadingParent?.SetActive(false);
        if (_downloadProgressFill != null)
            _downloadProgressFill.Value = totalMB > 0 ? currentMB / totalMB : 0;
        if (_downloadProgressText != null)
            _downloadProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.##}/{1:0.00}MB", currentMB, totalMB);
    }

    public void DownloadComplete(bool immediate)
    {
        if (!immediate)
        {
            _downloadFinishedAt = Clock.RealTime + _downloadFinishedDelay;
            return;
        }
        _downloadParent?.SetActive(false);
        _loadingParent?.SetActive(true);
    }

    public void UpdateLoadingProgress()
    {
        if (_targetLoadingAmount < _currentLoadingAmount)
            _targetLoadingAmount = _currentLoadingAmount;
        else
            _targetLoadingAmount = Math.Min(_targetLoadingAmount, _loadingProgressGoal);
        if (_loadingProgressText != null)
            _loadingProgressText.Text = $"{_currentLoadingAmount}/{_loadingProgressGoal}";
        if (_loadingProgressFill != null)
            _loadingProgressFill.Value = Fill;
    }

    private void RaiseTarget(int units) => _targetLoadingAmount = Math.Min(_targetLoadingAmount + units, _loadingProgressGoal);

    protected override void Awake()
    {
        // A newer screen takes over; the older one's node stays with its scene.
        if (_instance != null && !ReferenceEquals(_instance, this))
            Destroy(_instance);
        _instance = this;
        _currentLoadingAmount = _targetLoadingAmount;
        _picturesSeen = Texture.PreparedSoFar;
        if (_lastText is not null && _loadingText != null)
            _loadingText.Text = _lastText;
        UpdateLoadingProgress();
    }

    /// <summary>A canvas that scales by width alone suits wide screens, which have less room below the picture.</summary>
    protected override void Start()
    {
        if (_canvasScaler == null || !_adaptLoadingParentPosByAspect || _loadingParent?.GetComponent<RectBox>() is not { } box)
            return;
        var y = _canvasScaler.MatchWidthOrHeight == 0 ? _wideAspectLoadingYPos : _tallAspectLoadingYPos;
        box.AnchoredPosition = new Point2(box.AnchoredPosition.X, y);
    }

    /// <summary>
    /// The pictures of the screens built behind this one are made meanwhile; each one made moves the bar a unit, up
    /// to the last tenth, which stays for the loading's end.
    /// </summary>
    private void CountPictures()
    {
        var prepared = Texture.PreparedSoFar;
        var room = _loadingProgressGoal * 9 / 10 - _targetLoadingAmount;
        if (prepared > _picturesSeen && room > 0)
            RaiseTarget(Math.Min(prepared - _picturesSeen, room));
        _picturesSeen = prepared;
    }

    protected override void Update()
    {
        CountPictures();
        if (_loadingStepQueue.Count > 0 && Clock.Time >= _nextLoadingChangeTime)
        {
            _nextLoadingChangeTime = Clock.Time + _loadingStepMinDuration;
            var step = _loadingStepQueue.Dequeue();
            if (!string.IsNullOrEmpty(step.text) && _loadingText != null)
                _loadingText.Text = step.text;
        }
        if (_currentLoadingAmount < _targetLoadingAmount)
        {
            _loadingProgressRemainder += Math.Min(_loadingProgressRate * Clock.DeltaTime, 5);
            if (_loadingProgressRemainder >= 1)
            {
                var whole = (int)_loadingProgressRemainder;
                _currentLoadingAmount += whole;
                _loadingProgressRemainder -= whole;
                if (_currentLoadingAmount >= _targetLoadingAmount)
                {
                    _currentLoadingAmount = _targetLoadingAmount;
                    _loadingProgressRemainder = 0;
                }
            }
            UpdateLoadingProgress();
        }
        if (_targetIsLast && _currentLoadingAmount == _targetLoadingAmount && _currentLoadingAmount < _loadingProgressGoal && _loadingStepQueue.Count == 0)
            ShowComplete();
        if (_downloadFinishedAt <= Clock.RealTime)
        {
            _downloadFinishedAt = null;
            DownloadComplete(immediate: true);
        }
    }

    /// <summary>
    /// While this screen's scene is the one shown and no dialog stands over it, the boot behind the bar only waits:
    /// the window may take its frames as fast as they come (see <see cref="World.StepsFreely"/>).
    /// </summary>
    protected override void LateUpdate() =>
        World.Current.StepsFreely = ReferenceEquals(_instance, this) && Node.Scene == World.Current.Scenes.ActiveScene
                                    && PopupManager.Instance is not { IsPopupOpen: true };

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        _instance = null;
        // Whatever comes next is shown at the fixed pace until a screen of the boot says otherwise.
        World.Current.StepsFreely = false;
    }
}
