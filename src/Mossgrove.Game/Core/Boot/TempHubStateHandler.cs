/*
 * Waits for a finished touch and then loads the scene named in NextSceneToLoad, one step per frame
 * in Update: the hint text appears once the screen is visible, the touch starts the fade, and the
 * hidden screen triggers the load.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A tap-to-continue screen: a tap freezes the screen and fades it out, then the next scene loads behind it.</summary>
public sealed class TempHubStateHandler : SceneActor
{
    public string NextSceneToLoad = nameof(ScenesInBuild.Match3);
    public SceneNode? TapScreenText;
    private bool _loading;

    protected override void Start() => TapScreenText?.SetActive(false);

    protected override void Update()
    {
        if (ScreenFader.IsApplicationVisible())
        {
            if (TapScreenText is { ActiveSelf: false })
                TapScreenText.SetActive(true);
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
                ScreenFader.FadeOutApplication_ScreenCaptured(0);
        }
        if (ScreenFader.IsApplicationHidden() && !_loading)
        {
            // Set before the loads start, because the screen can stay hidden for further frames
            // and each would request both scenes again.
            _loading = true;
            var scenes = World.Current.Scenes;
            scenes.LoadAsync(nameof(ScenesInBuild.StubScene), SceneLoadMode.Single);
            scenes.LoadAsync(NextSceneToLoad, SceneLoadMode.Single);
        }
    }
}
