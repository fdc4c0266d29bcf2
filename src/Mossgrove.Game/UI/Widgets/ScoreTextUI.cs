using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The level's score as a number, read from the level's stats each frame.</summary>
public sealed class ScoreTextUI : SceneActor
{
    public const string SCORE_KEY = "SCORE";

    public Label? _text { get; set; }
    public bool _autoUpdate { get; set; }

    protected override void Update()
    {
        if (_autoUpdate && InGameStats.Current is { } stats)
            UpdateText(stats.Get(SCORE_KEY, 0));
    }

    public void UpdateText(int score)
    {
        if (_text != null)
            _text.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
