/*
 * Init builds a spacer and an icon for each threshold and shares the free width among the spacers.
 * From then on a score, pulled from the current stats each frame or passed to UpdateMeter, is
 * shown as a fraction of the last threshold.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>A meter of the level's score with a tier icon at each threshold, spaced by the thresholds' shares.</summary>
public sealed class ScoreMeterUI : SceneActor
{
    public const string SCORE_KEY = "SCORE";

    public Func<SceneNode, LayoutElement>? _spacerTemplate { get; set; }
    public Func<SceneNode, LayoutElement>? _iconTemplate { get; set; }
    public SceneNode? _tierIconsParent { get; set; }
    public Slider? _progressMeter { get; set; }
    public bool _autoUpdate { get; set; }
    public List<int> _scoreThresholds { get; private set; } = new() { 10, 100, 1000 };
    public List<LayoutElement> _meterIcons { get; } = new();
    public List<LayoutElement> _meterSpacers { get; } = new();

    public void Init(List<int> thresholds)
    {
        // Stored before the check, so the meter still scales when there are no icons to build. The
        // caller's own list is kept, not a copy.
        _scoreThresholds = thresholds;
        if (_tierIconsParent == null || _spacerTemplate is null || _iconTemplate is null)
            return;
        foreach (var _ in thresholds)
        {
            _meterSpacers.Add(_spacerTemplate(_tierIconsParent));
            _meterIcons.Add(_iconTemplate(_tierIconsParent));
        }
        var last = thresholds.Count > 0 ? thresholds[^1] : 0;
        // Flexible widths are dealt out of 100, and the spacers get what the icons leave.
        var room = Maths.Clamp(100 - _meterIcons.Sum(i => i.FlexibleWidth), 0, 100);
        for (var i = 0; i < thresholds.Count; i++)
        {
            // Thresholds are expected in ascending order. With 10, 100 and 1000 the shares are
            // 0.01, 0.09 and 0.9, which add up to 1.
            var share = last == 0 ? 0 : (thresholds[i] - (i == 0 ? 0 : thresholds[i - 1])) / (float)last;
            _meterSpacers[i].FlexibleWidth = room * share;
        }
    }

    protected override void Update()
    {
        if (_autoUpdate && InGameStats.Current is { } stats)
            UpdateMeter(stats.Get(SCORE_KEY, 0));
    }

    /// <summary>
    /// A score of 250 against a last threshold of 1000 gives 0.25; an empty list or a last
    /// threshold of 0 gives 0 instead of a division by zero.
    /// </summary>
    public void UpdateMeter(int score) =>
        ShowProgress(_scoreThresholds.Count == 0 || _scoreThresholds[^1] == 0 ? 0 : score / (float)_scoreThresholds[^1]);

    public void ShowProgress(float progress)
    {
        if (_progressMeter != null)
            _progressMeter.Value = Maths.Clamp01(progress);
    }

    public void SetIconTexture(Image icon)
    {
    }
}
