using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// The offerwall button: hidden until the wall can be shown and the currency's picture has arrived, then shown with
/// the wall's text and that picture. It reloads whenever it is enabled and whenever the app regains the focus.
/// </summary>
public class TolvaWallDisplayButton : SceneActor
{
    public SceneNode? ButtonTarget { get; set; }

    public RawImage? RewardImage { get; set; }

    public Label? RewardText { get; set; }

    public Routine? ReloadProcess { get; private set; }

    public bool IsButtonVisible => TolvaWall.CanShowWall() && CanShowButton();

    protected override void Awake()
    {
        if (RewardImage != null)
            RewardImage.Texture = null;
    }

    protected override void OnEnable() => Reload();

    protected override void OnDisable()
    {
        StopRoutine(ReloadProcess);
        ReloadProcess = null;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Reload();
    }

    private void Reload()
    {
        if (ReloadProcess is { IsRunning: true })
            return;
        ReloadProcess = StartRoutine(ReloadRoutine());
    }

    private IEnumerator ReloadRoutine()
    {
        ButtonTarget?.SetActive(false);
        yield return Wait.RealSeconds(0.35f);
        if (RewardImage != null)
            RewardImage.Texture = null;
        while (!(TolvaWall.CanShowWall() && CanShowButton()))
            yield return null;
        TolvaWall.SetUiButtonElements(RewardText, RewardImage, false);
        while (RewardImage != null && !(RewardImage.Node.ActiveSelf && RewardImage.Texture is not null))
            yield return null;
        ButtonTarget?.SetActive(true);
        ReloadProcess = null;
    }

    public virtual bool CanShowButton() => true;

    public virtual void OnClickedAction() => OnClickedAnalyticAction();

    public virtual void OnClickedAnalyticAction()
    {
    }

    public void OnClicked()
    {
        OnClickedAction();
        TolvaWall.ShowWall();
    }
}
