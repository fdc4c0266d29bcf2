using Mossgrove.Events2;

namespace Mossgrove.Idle;

/// <summary>The game's new-decoration screen: a skin of the running season also shows the season's banner and count.</summary>
public sealed class GRVDecorationUnlockedIdleScreen : DecorationUnlockedIconScreen
{
    public SeasonCollectionEventBannerUI _seasonCollectionBanner = null!;

    public override void Show(Skin skin)
    {
        base.Show(skin);
        _seasonCollectionBanner.SetUp(skin, true, false);
    }
}
