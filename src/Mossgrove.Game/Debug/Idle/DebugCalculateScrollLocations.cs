using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Gives each decoration slot under a node that has no scroll location one, at the centre of its skin.</summary>
public sealed class DebugCalculateScrollLocations : DebugParentRunTool
{
    protected override void Run(SceneNode parent)
    {
        foreach (var slot in parent.GetComponentsInChildren<Decoration>(true))
        {
            if (slot.ScrollLocation != null)
                continue;
            Log.Info("Calculating scroll location for: " + slot.Node.Name);
            var location = new SceneNode("Scroll Location", slot.Node);
            slot.ScrollLocation = location;
            if (slot.Node.GetComponentInChildren<Skin>(true) is { } skin)
                location.Position = skin.GetCenterPosition();
            else
                Log.Error("Cannot find skin for: " + slot.Node.Name);
        }
    }
}
