using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// The root of one tutorial run: three overlay canvases (cut-outs, main, always-clickable) and the parents under which
/// the run's stages, elements, graphics and skip button live, so that destroying it removes everything of the run.
/// </summary>
public sealed partial class TutorialRunner : SceneActor
{
    private Canvas _mainCanvas = null!;
    private CanvasRaycaster _mainCanvasRaycaster = null!;
    private Canvas _gameElementHighlightCanvas = null!;
    private CanvasRaycaster _gameElementHighlightCanvasRaycaster = null!;
    private Canvas _absoluteClickablesCanvas = null!;
    private SceneNode _stagesParent = null!;
    private SceneNode _defaultCutoutsParent = null!;
    private SceneNode _sceneNodeCutoutsParent = null!;
    private SceneNode _arrowsParent = null!;
    private SceneNode _popupsParent = null!;
    private SceneNode _gesturesParent = null!;
    private SceneNode _backgroundGraphicsParent = null!;
    private SceneNode _foregroundGraphicsParent = null!;
    private TutorialDarkBackground _darkenedBackground = null!;
    private SceneNode _copiedOverlaysParent = null!;
    private SceneNode _skipButtonParent = null!;
    private SceneNode _debugButtonParent = null!;
    private UiGroup[] _pointerLayers = Array.Empty<UiGroup>();
    private UiGroup? _panelLayer;

    public Canvas? MainCanvas => _mainCanvas;
    public CanvasRaycaster MainCanvasRaycaster => _mainCanvasRaycaster;
    public Canvas? GameElementHighlightCanvas => _gameElementHighlightCanvas;
    public CanvasRaycaster GameElementHighlightCanvasRaycaster => _gameElementHighlightCanvasRaycaster;
    public SceneNode StagesParent => _stagesParent;
    public SceneNode DefaultCutoutsParent => _defaultCutoutsParent;
    public SceneNode SceneNodeCutoutsParent => _sceneNodeCutoutsParent;
    public SceneNode ArrowsParent => _arrowsParent;
    public SceneNode PopupsParent => _popupsParent;
    public SceneNode GesturesParent => _gesturesParent;
    public SceneNode BackgroundGraphicsParent => _backgroundGraphicsParent;
    public SceneNode ForegroundGraphicsParent => _foregroundGraphicsParent;
    public TutorialDarkBackground DarkenedBackground => _darkenedBackground;
    public SceneNode CopiedOverlaysParent => _copiedOverlaysParent;
    public SceneNode SkipButtonParent => _skipButtonParent;
    public SceneNode DebugButtonParent => _debugButtonParent;

    /// <summary>
    /// Surface pixels per placement unit. The tutorial canvases are overlays, whose world units are surface pixels,
    /// so one authored pixel is one unit here.
    /// </summary>
    public float PixelsPerEngineUnit { get; set; } = 1;

    /// <summary>Orders the canvases: cut-outs at <paramref name="sortOrder"/>, the main canvas one above, the clickables two above.</summary>
    public void Init(Camera2D? camera, int sortOrder, string sortingLayerName)
    {
        _ = camera;
        var canvases = new[] { _gameElementHighlightCanvas, _mainCanvas, _absoluteClickablesCanvas };
        for (var i = 0; i < canvases.Length; i++)
        {
            canvases[i].SortingLayerName = sortingLayerName;
            canvases[i].SortingOrder = sortOrder + i;
        }
    }

    /// <summary>The always-clickable canvas keeps catching input whatever this sets.</summary>
    public void ToggleRaycasters(bool enabled)
    {
        _mainCanvasRaycaster.Enabled = enabled;
        _gameElementHighlightCanvasRaycaster.Enabled = enabled;
    }

    /// <summary>
    /// The arrows and hands fade out, still running, while something stands over what they point at; the lesson's
    /// canvases draw over every dialog, so a hand left showing would point through the dialog.
    /// </summary>
    public bool PointersShown
    {
        get => _pointerLayers.All(g => g.Alpha > 0);
        set
        {
            foreach (var layer in _pointerLayers)
                layer.Alpha = value ? 1 : 0;
        }
    }

    /// <summary>The speech panels stand down as the pointers do, while a dialog stands over what they speak of.</summary>
    public bool PanelsShown
    {
        get => _panelLayer == null || _panelLayer.Alpha > 0;
        set
        {
            if (_panelLayer != null)
                _panelLayer.Alpha = value ? 1 : 0;
        }
    }

    public bool HasCanvases() => _mainCanvas != null && _gameElementHighlightCanvas != null;

    public Canvas AbsoluteClickablesCanvas => _absoluteClickablesCanvas;
}
