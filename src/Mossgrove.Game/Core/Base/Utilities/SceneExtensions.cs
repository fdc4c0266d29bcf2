using Mossgrove.Engine;

namespace Mossgrove.Core;

public static class CommonTransformExtensions
{
    public static List<SceneNode> GetAllChildren(this SceneNode node) => node.Children.ToList();

    /// <summary>Children whose own active flag is set, whatever their parents' state.</summary>
    public static List<SceneNode> GetActiveChildren(this SceneNode node) => node.Children.Where(c => c.ActiveSelf).ToList();

    public static int GetActiveChildCount(this SceneNode node) => node.Children.Count(c => c.ActiveSelf);
}

/// <summary>Turns a destroyed engine object into a true null, so that ?. and ?? act only on live objects.</summary>
public static class SceneComponentExtensions
{
    public static SceneNode? NullableSceneNode(this SceneActor? component) =>
        component == null || component.Node == null ? null : component.Node;

    public static SceneNode? Nullable(this SceneNode? node) => node == null ? null : node;

    public static T? Nullable<T>(this T? component) where T : SceneActor => component == null ? null : component;
}
