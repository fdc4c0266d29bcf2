using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>Missing downloads: a button, usable only while the internet test finds a path, that restarts from the title.</summary>
public sealed partial class NeedToDownloadMainMenuDialogController : BasePopupDialogController
{
    public const string TITLE_SCENE = "TitleScene";

    public Button DownloadButton { get; private set; } = null!;

    protected override void Update() => DownloadButton.Interactable = InternetTester.HasValidPath;

    public void DownloadButtonClick() => LoadingManager.Instance?.LoadScene(TITLE_SCENE, SceneLoadMode.Single, null, false);
}
