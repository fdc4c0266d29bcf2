using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

public partial class IdleGame
{
    /// <summary>
    /// The ground's size. Lawn reaches 450 past the businesses' outer plots on either side, so that the view can
    /// centre a business's first slot at the map's side: centred on the Tea House the view leaves the Bakery out,
    /// instead of stopping short with the Bakery half in, under the map's column of buttons.
    /// </summary>
    public static readonly Point2 MapSize = new(1980, 2700);

    /// <summary>
    /// Where the video offer's reel stands, on the lawn west of the flower stall. The map's column of buttons stands at
    /// the view's right: on the map's east side the reel came under the Decorate button whenever the view was centred
    /// on the tea house's table.
    /// </summary>
    public static readonly Point2 VideoAdPosition = new(-610, 40);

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
