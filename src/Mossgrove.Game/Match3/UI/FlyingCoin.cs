using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A coin flying to the coin goal; it grows to the counter's size on the way.</summary>
public sealed class FlyingCoin : FlyToGoalUI
{
    protected override void Start() => Init(GoalsManager.GoalType.COIN, true);

    public static Template<FlyingCoin> Template { get; } = new("FlyingCoin", (node, coin) =>
    {
        HudKit.Picture(node, "icons/coin", 0, 0, 20, "Picture").SortingLayerName = "Overlay";
        coin.SetFlight(18, 2);
    });
}
