using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public partial class MainMenuMetaController
{
    /// <summary>The coins counter shows what it shows plus the value; called once per arriving coin batch.</summary>
    public void AddToCoinText(int value, bool animate)
    {
        var shown = _coinsHUDView.GetNumCoinsShown() + value;
        _coinsHUDView.SetCoinsText(shown, animate);
        _shopCoinsHUDView?.SetCoinsText(shown, false);
    }

    public virtual void AddToStarText(int value, bool animate) => _starsHUDView?.SetStarsText(_starsHUDView.GetNumStarsShown() + value, animate);

    /// <summary>The stars counter shows stars leaving; the store was charged by the buyer.</summary>
    public void SpendStars(int cost) => _starsHUDView?.SetStarsText(_starsHUDView.GetNumStarsShown() - cost, false);

    public void UpdateCoinsText()
    {
        _coinsHUDView.SetCoinsText();
        _shopCoinsHUDView?.SetCoinsText();
    }

    public void OnIAPUpdateUI()
    {
        NewLivesTimerManager.Instance?.UpdateState();
        UpdateCoinsText();
        _starsHUDView?.SetStarsText();
    }

    public void ToggleCoinsHudViewCanvas(bool on) => _coinsHUDView.ToggleCanvasSortingOverride(on);

    public void FlourishLevelButton() => Flourish(_levelButtonFlourish);

    public void FlourishIdleButton() => Flourish(_idleButtonFlourish);

    private static void Flourish(SceneNode? button)
    {
        if (button == null)
            return;
        button.LocalScale = Point3.One;
        button.TweenScale(1.15f, 0.12f, Ease.OutQuad).OnComplete(() => button.TweenScale(1f, 0.2f, Ease.OutBack));
        MainMenuSlots.Flourish?.Invoke(button);
    }

    /// <summary>Asks the profile badge to redraw its picture; a bare badge (no profile screens) redraws itself.</summary>
    public void UpdateProfileHUDView()
    {
        if (_profileHUDView != null)
            _profileHUDView.SetProfileIcon();
        else
            ProfileBadgeChanged?.Invoke();
    }

    public static event Action? ProfileBadgeChanged;
}
