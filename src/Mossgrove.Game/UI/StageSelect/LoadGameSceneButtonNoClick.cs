using Mossgrove.Core;

namespace Mossgrove.UI;

/// <summary>The play button's scene swap, run by the stage select once play is settled rather than on the click itself.</summary>
public sealed class LoadGameSceneButtonNoClick : LoadGameSceneButton
{
    protected override void Awake() { }
}
