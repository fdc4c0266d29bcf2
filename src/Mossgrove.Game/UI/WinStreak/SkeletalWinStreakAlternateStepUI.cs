using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A streak step whose marking plays a chain of skeletal steps: one after another at the end of a level, or straight
/// to their end poses on the menu. An empty chain only moves the markers.
/// </summary>
public sealed partial class SkeletalWinStreakAlternateStepUI : WinStreakAlternateStepUI
{
    private readonly List<SkeletalAnimationStep> _steps = new();

    public IReadOnlyList<SkeletalAnimationStep> Steps => _steps;

    public void AddStep(SkeletalAnimationStep step) => _steps.Add(step);

    public override void MarkAsCurrent_InGame(SceneNode? markerBackground, SceneNode? markerForeground)
    {
        MoveMarkers(markerBackground, markerForeground);
        if (_steps.Count == 0)
            return;
        for (var i = 0; i + 1 < _steps.Count; i++)
            _steps[i].ChainNextAnimationStep(_steps[i + 1]);
        _steps[0].PlayStep();
    }

    public override void MarkAsCurrent_MainMenu(SceneNode? markerBackground, SceneNode? markerForeground)
    {
        MoveMarkers(markerBackground, markerForeground);
        if (_steps.Count == 0)
            return;
        for (var i = 0; i + 1 < _steps.Count; i++)
            _steps[i].ChainNextEndPose(_steps[i + 1]);
        _steps[0].SetToEndPose();
    }

    private void MoveMarkers(SceneNode? background, SceneNode? foreground)
    {
        if (MarkerBackgroundParent != null && MarkerForegroundParent != null)
            MarkAsCurrent(background, foreground);
    }
}
