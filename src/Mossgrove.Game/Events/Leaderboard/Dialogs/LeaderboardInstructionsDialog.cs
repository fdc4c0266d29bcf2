using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The small dialog that explains a leaderboard phase, with the player's count and rank so far.</summary>
public abstract class LeaderboardInstructionsDialog : BaseEventDialog
{
    public const string RANK_TEXT = "Rank {0}";

    protected Label? _countText;
    protected Label? _rankText;

    public string CountText => _countText?.Text ?? "";

    public string RankText => _rankText?.Text ?? "";

    /// <summary>Called by the dialog factory's leaderboard-instructions opener as the dialog is made.</summary>
    public virtual void Initialize(string countString, string rankString)
    {
        if (_countText != null)
            _countText.Text = countString;
        if (_rankText != null)
            _rankText.Text = string.Format(CultureInfo.CurrentCulture, RANK_TEXT, rankString);
    }
}
