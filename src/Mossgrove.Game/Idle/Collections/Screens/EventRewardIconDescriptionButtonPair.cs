using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Idle;

/// <summary>A rewards card and the button that opens and closes it.</summary>
public sealed class EventRewardIconDescriptionButtonPair
{
    public EventRewardIconDescription DescriptionPanel = null!;
    public Button DescriptionToggleButton = null!;
}
