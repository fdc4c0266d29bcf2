using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

public partial class IdleGame
{
    public static readonly Point2 MapSize = new(1620, 2700);

    /// <summary>Where the video offer's reel stands, on the lawn between the bakery and the flower stall.</summary>
    public static readonly Point2 VideoAdPosition = new(250, 30);

    /// <summary>
    /// The grove's map under a view that clips it: one large ground picture, the businesses on their plots, the screen
    /// states, the queue and presenter of won skins, and the answers for event screens.
    /// </summary>
    public static Template<IdleGame> Template { get; } = new("IdleGame", (node, idle) =>
    {
        var view = node.AddComponent<RectBox>();
        view.Stretch();
        node.AddComponent<Mask>();
        var map = Kit.Box(node, "Map", MapSize);
        var ground = Kit.Image(map.Node, "Ground", "idle_map/ground", MapSize, ImageType.Simple);
        ground.RaycastTarget = false;
        foreach (var entry in IdleMapContent.Businesses)
            idle.Businesses.Add(Business.Build(map.Node, entry));
        IdleVideoAdView.Build(map.Node, VideoAdPosition);
        node.AddComponent<IdleVideoAd>();
        var scrolling = IdleScrolling.Attach(view, map);
        var hook = node.AddComponent<TutorialHook>();
        hook.SetInfos(
            new TutorialLevelNameInfo { Name = IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME },
            new TutorialLevelNameInfo { Name = IdleTutorialDescriptions.UNLOCK_SKIN_NAME });
        idle.Use(scrolling, hook);
        var states = new SceneNode("States", node);
        var machine = states.AddComponent<StateMachine>();
        IdleStates.AddAll(states, machine);
        idle.StateMachine = machine;
        node.AddComponent<RewardQueue>();
        node.AddComponent<AutoRewards>();
        node.AddComponent<SkinFinder>();
        node.AddComponent<Plinthkit_IdleSkinDataFetcher>();
        DecorateStoreContent.Build(node, idle);
        IdleLockedView.Build(node, idle);
    });

    /// <summary>Authoring: the map's scrolling and the hook that starts its lessons.</summary>
    public void Use(IdleScrolling? scrolling, TutorialHook? tutorialHook)
    {
        _idleScrolling = scrolling;
        _tutorialHook = tutorialHook;
    }
}
