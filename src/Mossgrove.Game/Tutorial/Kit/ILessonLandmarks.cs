using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// What a screen keeps in sight while a lesson speaks over it (a level's board, its goals and its moves), in screen
/// rectangles: the skip button finds its place off them.
/// </summary>
public interface ILessonLandmarks
{
    IEnumerable<RectF> Landmarks { get; }
}
