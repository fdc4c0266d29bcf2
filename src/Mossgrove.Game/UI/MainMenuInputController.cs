using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The main menu's input and page state; popups open only on its home page at rest.</summary>
public sealed class MainMenuInputController : SceneActor
{
    private static MainMenuInputController? _instance;

    static MainMenuInputController() => Statics.Register(() => _instance = null);

    public static MainMenuInputController? Instance => _instance != null ? _instance : null;

    /// <summary>Set by the main menu's page scroller when it rests on its home page.</summary>
    public bool OnHomePage { get; set; } = true;

    public static bool IsMainMenuOnHomePage() => Instance is { OnHomePage: true };

    public bool IsInputEnabled { get; private set; } = true;

    public void DisableMainMenuInput() => IsInputEnabled = false;

    public void EnableMainMenuInput() => IsInputEnabled = true;

    protected override void Awake() => _instance ??= this;
}
