using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class Business
{
    public static readonly Point2 BuildingSize = new(440, 440);

    /// <summary>
    /// One business on the map: its building (a tap reaches the map's state), its slots with their options in authored
    /// order, the lock and the bar toward opening, the ready-reward marker, the timer and its name plate.
    /// </summary>
    public static Business Build(SceneNode map, IdleMapContent.BusinessEntry entry)
    {
        var box = Kit.Box(map, "Business_" + entry.Name, BuildingSize);
        box.AnchoredPosition = new Point2(entry.X, entry.Y);
        var business = box.Node.AddComponent<Business>();
        business.BusinessName = entry.Name;
        business.DisplayName = entry.DisplayName;
        business.Rewards.AddRange(entry.Rewards);
        var view = box.Node.AddComponent<BusinessView>();
        view._business = business;
        view.Icon = IdleArt.Building(entry.Name);
        business.BusinessView = view;
        MapTapTest.AddHitBox(box, IdleLayers.Business);

        var building = Kit.Image(box.Node, "Building", IdleArt.Building(entry.Name), BuildingSize, ImageType.Simple);
        foreach (var slot in entry.Slots)
            Decoration.Build(box.Node, entry, slot);
        BusinessViewParts.Build(box.Node, business, view);
        return business;
    }
}
