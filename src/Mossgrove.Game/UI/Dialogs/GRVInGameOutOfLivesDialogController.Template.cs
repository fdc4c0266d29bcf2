using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVInGameOutOfLivesDialogController
{
    /// <summary>The template the level's out-of-lives state makes its one copy from.</summary>
    public static GRVInGameOutOfLivesDialogController Build(SceneNode layer) => Build<GRVInGameOutOfLivesDialogController>(layer);
}
