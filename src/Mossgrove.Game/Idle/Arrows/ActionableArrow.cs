using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>One arrow at the view's edge; each of the set points its own way.</summary>
public sealed partial class ActionableArrow : SceneActor
{
    public Point3 Direction = new(0, 1, 0);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
