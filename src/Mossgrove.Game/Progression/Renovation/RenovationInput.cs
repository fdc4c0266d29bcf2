using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The main-menu input lock as the renovation uses it: off while a reveal or the area-complete screen plays.
/// The build and next-area buttons take no taps while it is on.
/// </summary>
public static class RenovationInput
{
    private static bool _locked;

    static RenovationInput() => Statics.Register(() => _locked = false);

    public static bool IsLocked => _locked;

    public static void Disable()
    {
        _locked = true;
        UI.MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public static void Enable()
    {
        _locked = false;
        UI.MainMenuInputController.Instance?.EnableMainMenuInput();
    }
}
