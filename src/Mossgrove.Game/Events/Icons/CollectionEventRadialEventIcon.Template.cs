using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class CollectionEventRadialEventIcon
{
    public static readonly Point2 Size = new(200, 215);

    private static readonly Dictionary<string, Template<CollectionEventRadialEventIcon>> Templates = new();

    /// <summary>
    /// The event's medallion in a column: a ring that fills with the step, the goal piece inside, the time (or
    /// "Ready!" once a prize waits, "Ended" after the end) on a pill beneath, and the badge of prizes to claim.
    /// </summary>
    public static Template<CollectionEventRadialEventIcon> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<CollectionEventRadialEventIcon>("RadialIcon_" + theme.Key, (node, icon) =>
        {
            icon.BuildMedallion(node, theme, Size);
        }));
}
