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

    /// <summary>
    /// A kind made by <paramref name="make"/>, whose class is reached only when the first obstacle of the type is built:
    /// the settings list every kind, a level holds two or three, and reaching a kind's template readies its class.
    /// </summary>
    public static ObstacleTemplateDescription Of(ObstacleType type, Func<SceneNode?, Obstacle?> make) =>
        new() { ObstacleType = type, Template = make };
}
