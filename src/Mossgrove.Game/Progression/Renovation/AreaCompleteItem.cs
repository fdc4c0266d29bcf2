using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A reward shown in one of the chest's slots.</summary>
public class AreaCompleteItem : SceneActor
{
    protected SceneNode? _master;

    public int RewardType { get; set; }

    public SceneNode? Master => _master;

    public Point3 GetPosition() => _master?.Position ?? Node.Position;

    public void SetMaster(SceneNode master) => _master = master;

    public void Hide() => _master?.SetActive(false);
}
