using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The season collection's main-menu button as the season pass dialog borrows it: moved into the dialog while tokens
/// fly to it, told as they start, land and finish, and put back in its place. The season collection's view manager
/// answers <see cref="Current"/> while it has a button on the menu.
/// </summary>
public interface ISeasonCollectionTokenButton
{
    /// <summary>Where tokens from the pass are going: none while no season collection runs.</summary>
    public static Func<ISeasonCollectionTokenButton?>? Current { get; set; }

    bool IsHidingTag { get; }

    void ChangeLocation(SceneNode parent, Point3 localPosition, int siblingIndex);
    void ResetLocation();
    void OnTokenStart();
    void OnTokenCollect(int amount);
    void OnTokenComplete();
    void UpdateNofitier();
}
