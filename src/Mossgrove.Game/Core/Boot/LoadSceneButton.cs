using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A button that loads a scene, singly or beside the current ones.</summary>
public class LoadSceneButton : SceneActor
{
    public ScenesInBuild NextScene = ScenesInBuild.MainMenuScene;
    public bool UnloadThisScene = true;
    public bool ShowLoadingScreen;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(LoadNextScene);

    public virtual void LoadNextScene() =>
        LoadingManager.Instance?.LoadScene(NextScene.ToString(), UnloadThisScene ? SceneLoadMode.Single : SceneLoadMode.Additive,
            NextScene.ToString(), ShowLoadingScreen);
}

/// <summary>Loads only once armed by a <see cref="ToggleNextSceneButton"/>; each load disarms it.</summary>
public sealed class LoadSceneFromToggleButton : LoadSceneButton
{
    private bool _toggleSet;

    public bool ToggleSet
    {
        get => _toggleSet;
        set => _toggleSet = value;
    }

    public override void LoadNextScene()
    {
        if (!_toggleSet)
            return;
        base.LoadNextScene();
        _toggleSet = false;
    }
}

/// <summary>Arms a linked toggle button with the scene to load.</summary>
public sealed class ToggleNextSceneButton : SceneActor
{
    public LoadSceneFromToggleButton? m_NextSceneButton;
    public ScenesInBuild NextScene = ScenesInBuild.MainMenuScene;
    public bool UnloadThisScene = true;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(SetNextScene);

    public void SetNextScene()
    {
        if (m_NextSceneButton == null)
            return;
        m_NextSceneButton.NextScene = NextScene;
        m_NextSceneButton.UnloadThisScene = UnloadThisScene;
        m_NextSceneButton.ToggleSet = true;
    }
}

/// <summary>A developer button that loads a scene without the loading screen.</summary>
public sealed class LoadTestSceneButton : SceneActor
{
    public ScenesInBuild NextScene = ScenesInBuild.StubScene;
    public bool UnloadThisScene = true;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(LoadNextScene);

    public void LoadNextScene() =>
        LoadingManager.Instance?.LoadScene(NextScene.ToString(), UnloadThisScene ? SceneLoadMode.Single : SceneLoadMode.Additive,
            NextScene.ToString(), false);
}
