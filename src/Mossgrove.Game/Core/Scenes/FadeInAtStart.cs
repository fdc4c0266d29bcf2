using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Reveals the app when its scene starts.</summary>
public sealed class FadeInAtStart : SceneActor
{
    public float FadeInTimeInSeconds = 0.5f;

    protected override void Start() => ScreenFader.FadeInApplication(FadeInTimeInSeconds);
}
