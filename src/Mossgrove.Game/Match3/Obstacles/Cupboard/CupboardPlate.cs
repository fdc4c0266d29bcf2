using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One plate on a cupboard's shelves; it shatters when taken.</summary>
public sealed class CupboardPlate : SceneActor
{
    public void OnMatched(ObstacleFx.Effect? effect)
    {
        var p = Node.Position;
        effect?.Invoke(new Point2(p.X, p.Y));
        Node.SetActive(false);
    }
}
