using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class Skin
{
    /// <summary>Shows the skin on the map, building its visual the first time it is shown since it was last hidden.</summary>
    public void Show()
    {
        Node.SetActive(true);
        Slot.View?.SetLockedViewVisible(false);
        if (SkinView != null || _viewAsset is null)
            return;
        if (LoadSkinView.Load(this) is not { } template)
        {
            Log.Error("Error showing skin view: " + GetFullName());
            return;
        }
        SkinView = template.Instantiate(Node);
    }

    public void Hide()
    {
        Node.SetActive(false);
        FreeViewAsset();
    }

    /// <summary>Lets the visual go; a hidden skin keeps nothing on the map.</summary>
    public void FreeViewAsset()
    {
        if (_viewAsset is null || SkinView == null)
            return;
        Destroy(SkinView.Node);
        SkinView = null;
        LoadSkinView.Unload(this);
        IdleGame.Instance?.OnSkinUnload();
    }

    /// <summary>Restarts the skin's animations by switching its object off and on.</summary>
    public void ShowAnimation()
    {
        Node.SetActive(false);
        Node.SetActive(true);
    }
}
