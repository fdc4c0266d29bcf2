using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Makes the level's mascot from the settings' template when it wakes.</summary>
public sealed class CharacterUIController : SceneActor
{
    private static CharacterUIController? _instance;

    static CharacterUIController() => Statics.Register(() => _instance = null);

    public static CharacterUIController? Instance => _instance;

    public AnimatedCharacterUI? AnimatedCharacterUI { get; private set; }

    protected override void Awake()
    {
        _instance = this;
        var template = GameModeSettings.GetSettings<Match3GameSettings>(GameModeMatch3.GAME_MODE)?.AnimatedCharacterUITemplate;
        if (template is not null)
            AnimatedCharacterUI = template.Instantiate(Node);
    }
}
