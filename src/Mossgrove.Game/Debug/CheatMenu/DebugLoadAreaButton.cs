using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>A button named after an area scene. Areas load from the renovation menu, so pressing it changes nothing.</summary>
public sealed partial class DebugLoadAreaButton : SceneActor
{
    private Label? _areaSceneNameText;


    public void InitializeButton(string areaName)
    {
        if (_areaSceneNameText != null)
            _areaSceneNameText.Text = areaName;
    }

    public void LoadArea()
    {
    }
}
