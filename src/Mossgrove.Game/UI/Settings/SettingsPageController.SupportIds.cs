using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The player's ids at the foot of the page, for a support request: a tap on one copies it.</summary>
public sealed partial class SettingsPageController
{
    public const string IdsCaption = "Support IDs (tap to copy)";
    public const string CopiedCaption = "Copied!";
    private const float IdSize = TextSize.FinePrint;

    private Label _idsCaption = null!;
    private int _copies;

    public string IdsCaptionText => _idsCaption.Text;

    /// <summary>The server's user id alone, without the line's prefix; nothing while there is no connection.</summary>
    public void CopyServerId()
    {
        if (Mossgrove.Server.CloudServiceHandler.HasInstance && Mossgrove.Server.CloudServiceHandler.Instance!.GetUserId() is { Length: > 0 } id)
            Copy(id);
    }

    public void CopyAnalyticsId()
    {
        if (_analyticsIdText.Text.Length > 0)
            Copy(_analyticsIdText.Text);
    }

    private void Copy(string text)
    {
        SystemShell.Clipboard = text;
        StartRoutine(SayCopied(++_copies));
    }

    // The caption says so for a moment; a later copy keeps it a moment longer.
    private IEnumerator SayCopied(int copy)
    {
        _idsCaption.Text = CopiedCaption;
        yield return Wait.Seconds(1.5f);
        if (copy == _copies)
            _idsCaption.Text = IdsCaption;
    }
}
