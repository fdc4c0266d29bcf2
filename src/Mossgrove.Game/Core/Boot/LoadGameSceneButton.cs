using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Swaps a scene for a game scene behind the loading screen; the stage-select dialog starts levels with it.</summary>
public class LoadGameSceneButton : SceneActor
{
    public ScenesInBuild NextScene = ScenesInBuild.Match3;
    public ScenesInBuild SceneToUnload = ScenesInBuild.MainMenuScene;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(LoadNextScene);

    public virtual void LoadNextScene()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
        LoadingManager.Instance?.SwapScenes(NextScene.ToString(), SceneToUnload.ToString(), NextScene.ToString(), true);
    }
}
