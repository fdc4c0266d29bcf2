using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The root of a skin's visual on the map; plays its reveal when it has one.</summary>
public sealed partial class SkinView : SceneActor
{
    public ShowSkinAnimation? ShowSkinAnimation;

    public void Show() => ShowSkinAnimation?.Show();
}
