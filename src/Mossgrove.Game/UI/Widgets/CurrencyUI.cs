using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>A currency's highlight: the canvas on its node, switched on to draw attention to it.</summary>
public sealed class CurrencyUI : SceneActor
{
    public CurrencyType CurrencyType;

    public void ShowHighlight() => SetHighlight(true);

    public void HideHighlight() => SetHighlight(false);

    private void SetHighlight(bool on)
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = on;
    }
}
