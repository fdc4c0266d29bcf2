/*
 * Names this class as the kind the inherited generic Build creates.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVOutOfLivesDialogController
{
    public static GRVOutOfLivesDialogController Build(SceneNode layer) => Build<GRVOutOfLivesDialogController>(layer);
}
