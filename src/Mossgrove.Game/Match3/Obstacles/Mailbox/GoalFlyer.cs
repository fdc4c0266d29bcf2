using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Flyers of a fixed goal: a picture on the level canvas that flies to its goal's widget and counts there.</summary>
public static class GoalFlyer
{
    public static Template<GoalTypeFlyToGoalUI> Make(string name, GoalsManager.GoalType goal, string sprite, float scale = 1) =>
        new(name, (node, flyer) =>
        {
            node.AddComponent<RectBox>().SizeDelta = FlyToGoalUI.FlyerSize * scale;
            var image = node.AddComponent<Image>();
            image.Sprite = BoardArt.Get(sprite);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            flyer._flyToUI = node.AddComponent<FlyToGoalUI>();
            flyer._flyToUI.SetFlight(2200, 200);
            flyer._goalType = goal;
        });
}
