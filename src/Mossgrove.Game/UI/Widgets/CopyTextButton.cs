using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Copies a text (a player id, say) to the system clipboard.</summary>
public sealed class CopyTextButton : SceneActor
{
    public Label? _textToCopy { get; set; }

    public void OnPress_CopyTextToClipboard()
    {
        if (_textToCopy != null && !string.IsNullOrEmpty(_textToCopy.Text))
            SystemShell.Clipboard = _textToCopy.Text;
    }
}
