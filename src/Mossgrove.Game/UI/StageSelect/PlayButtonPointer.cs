using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>A bobbing hand over play that invites a brand-new player (no level won, no star) to start.</summary>
public sealed class PlayButtonPointer : SceneActor
{
    public const string GAME_MODE = "Match3";

    private SceneNode _pointerParent = null!;

    public void Configure(SceneNode pointerParent) => _pointerParent = pointerParent;

    public static bool ShouldShow() => ProgressionHandler.HasInstance
        && ProgressionHandler.Instance!.GetLevelsCompleted(GAME_MODE) <= 0 && ProgressionHandler.Instance.GetNumStars() <= 0;

    protected override void Update()
    {
        var show = ShouldShow();
        if (_pointerParent.ActiveSelf != show)
            _pointerParent.SetActive(show);
    }
}
