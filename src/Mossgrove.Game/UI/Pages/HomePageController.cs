namespace Mossgrove.UI;

/// <summary>The home page. The renovation area behind it draws only while the page shows.</summary>
public sealed class HomePageController : BasePageController
{
    /// <summary>The area camera's switch; the renovation area hands it in when its scene is up.</summary>
    public static Action<bool>? SetAreaCameraEnabled { get; set; }

    public override void ShowPage()
    {
        SetAreaCameraEnabled?.Invoke(true);
        base.ShowPage();
    }

    public override void HidePage()
    {
        SetAreaCameraEnabled?.Invoke(false);
        base.HidePage();
    }
}
