/*
 * Shows one tutorial's name on a button and, when pressed, asks the tutorial manager to forget it.
 * Init supplies the name and wires the press, so it is called once after the template has been
 * instantiated.
 */
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Debug;

/// <summary>A button that forgets that one tutorial was completed, so that it runs again.</summary>
public sealed partial class DebugTutorialResetOption : SceneActor
{
    private Label? _tutorialNameText;
    private Button? _button;
    private string _tutorialName = "";


    public void Init(string tutorialName)
    {
        _tutorialName = tutorialName;
        Node.Name = "DebugTutorialResetOption_" + tutorialName;
        if (_tutorialNameText != null)
            _tutorialNameText.Text = tutorialName;
        _button?.OnClick.AddListener(OnButtonClick);
    }

    private void OnButtonClick()
    {
        // Without a name or a manager the press does nothing.
        if (!string.IsNullOrEmpty(_tutorialName) && TutorialManager.Instance is { } manager)
            manager.DebugResetSpecificTutorials(_tutorialName);
    }
}
