using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Gives each decoration slot under a node that has no scroll location one, at the centre of its skin.</summary>
public sealed class DebugCalculateScrollLocations : DebugRunTool
{
    private SceneNode? _parent;

    public SceneNode? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    protected override void Run()
    {
        if (_parent == null)
            return;
        foreach (var slot in _parent.GetComponentsInChildren<Decoration>(true))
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
