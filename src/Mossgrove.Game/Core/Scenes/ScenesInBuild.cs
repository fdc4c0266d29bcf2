namespace Mossgrove.Core;

/// <summary>The built-in scenes; a scene is always loaded by its member's name.</summary>
public enum ScenesInBuild
{
    StubScene,
    TitleScene,
    MainMenuScene,
    Match3,
    MainMenuDebugScene,
}
