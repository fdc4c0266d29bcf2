/*
 * Holds the mascot of a match-3 level: on waking, the actor records itself in Instance and
 * instantiates a character under its own node, taking the skeletal template before the animated
 * one. Without settings, or with neither template set, AnimatedCharacterUI stays null, so callers
 * check it as well as Instance.
 */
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
        var settings = GameModeSettings.GetSettings<Match3GameSettings>(GameModeMatch3.GAME_MODE);
        if (settings?.SkeletalCharacterUITemplate is { } skeletal)
            AnimatedCharacterUI = skeletal.Instantiate(Node);
        else if (settings?.AnimatedCharacterUITemplate is { } template)
            AnimatedCharacterUI = template.Instantiate(Node);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);
}
