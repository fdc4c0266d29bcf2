using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The template of one obstacle type: it makes the kind's object under the given parent and answers its
/// component (a <see cref="Template{T}"/> of the kind, instantiated).
/// </summary>
public sealed class ObstacleTemplateDescription
{
    public ObstacleType ObstacleType;
    public Func<SceneNode?, Obstacle?>? Template;

    public static ObstacleTemplateDescription Of<T>(ObstacleType type, Template<T> template) where T : Obstacle, new() =>
        new() { ObstacleType = type, Template = parent => template.Instantiate(parent) };
}
