using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>A coin flying to the coin goal; it grows to the counter's size on the way.</summary>
public sealed class FlyingCoin : FlyToGoalUI
{
    protected override void Start() => Init(GoalsManager.GoalType.COIN, true);

    public static Template<FlyingCoin> Template { get; } = new("FlyingCoin", (node, coin) =>
    {
        node.AddComponent<RectBox>().SizeDelta = FlyerSize;
        coin._image = node.AddComponent<Image>();
        coin._image.Sprite = UiStyle.Sprite(Icons.Coin);
        coin._image.PreserveAspect = true;
        coin._image.RaycastTarget = false;
        coin.SetFlight(2200, 200);
    });
}
