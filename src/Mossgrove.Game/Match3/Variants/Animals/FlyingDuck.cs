using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An animal collected at the bottom of the board, flying to its goal with its own picture.</summary>
public class FlyingDuck : FlyToGoalUI
{
    private GoalsManager.GoalType _goal = GoalsManager.GoalType.DUCK;
    private bool _started;

    public GoalsManager.GoalType Goal => _goal;

    public void Init(Sprite? sprite, GoalsManager.GoalType goalType)
    {
        _goal = goalType;
        if (_image != null && sprite != null)
            _image.Sprite = sprite;
    }

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        Init(_goal, true);
    }

    /// <summary>A flyer with an empty picture that its animal fills in.</summary>
    public static Template<T> Make<T>(string name, GoalsManager.GoalType goal, string sprite) where T : FlyingDuck, new() =>
        new(name, (node, flyer) =>
        {
            node.AddComponent<RectBox>().SizeDelta = FlyerSize;
            flyer._image = node.AddComponent<Image>();
            flyer._image.Sprite = BoardArt.Get(sprite);
            flyer._image.PreserveAspect = true;
            flyer._image.RaycastTarget = false;
            flyer._goal = goal;
            flyer.SetFlight(2200, 200);
        });

    public static Template<FlyingDuck> Template { get; } = Make<FlyingDuck>("FlyingDuck", GoalsManager.GoalType.DUCK, "specials/duck");
}

/// <summary>A frog collected at the bottom, on its way to the frog goal.</summary>
public sealed class FlyingFrog : FlyingDuck
{
    public static new Template<FlyingFrog> Template { get; } = Make<FlyingFrog>("FlyingFrog", GoalsManager.GoalType.FROG, "specials/frog");
}

/// <summary>A freed polar bear on its way to the polar bear goal.</summary>
public sealed class FlyingPolarBear : FlyingDuck
{
    public static new Template<FlyingPolarBear> Template { get; } =
        Make<FlyingPolarBear>("FlyingPolarBear", GoalsManager.GoalType.POLARBEAR, "specials/polar_bear_free");
}
