using System.Numerics;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// Watches the menu's rewards in flight, a frame at a time, for two of them drawn on or against each other: a "+N"
/// amount, a flying item's picture, or a coin of a burst. A burst's coins may lie on one another and on their own
/// amount, and an amount on the picture it rose from; anything else that touches is recorded.
/// </summary>
public sealed class RewardFlightWatch
{
    private readonly Dictionary<RewardUIEarnedText, object> _owners = new();

    public List<string> Touches { get; } = new();

    /// <summary>Takes the frame's shapes; an event's icons count while they fly or while they stand in <paramref name="prizes"/>.</summary>
    public void Step(World world, SceneNode? prizes = null)
    {
        var scenes = world.Scenes.Loaded.ToList();
        var shapes = new List<(object Owner, string Name, RectF Bounds)>();
        var bursts = scenes.SelectMany(s => s.FindAll<CoinRewardUIManager>()).ToList();
        var items = scenes.SelectMany(s => s.FindAll<RewardItemUI>()).ToList();
        foreach (var burst in bursts)
        {
            foreach (var coin in burst.Node.GetComponentsInChildren<FlyToTargetUI>())
                shapes.Add((burst, "a coin", Picture(coin.Node)));
        }
        foreach (var item in items)
            shapes.Add((item, item.Node.Name, Picture(item.Node)));
        // An event's prize flies as its own icon.
        foreach (var icon in scenes.SelectMany(s => s.FindAll<Mossgrove.Events.BaseEventRewardIcon>()).Where(i => i.RewardParameters is not null
            && (i.GetComponent<FlyToTargetUI>() is { CurrentState: not FlyToTargetUI.AnimationState.NONE } || (prizes is not null && Under(i.Node, prizes)))))
            shapes.Add(((object?)SpawnedAt(icon.Node, bursts) ?? icon, icon.RewardParameters!.EventReward.ToString(), Picture(icon.Node)));
        foreach (var text in scenes.SelectMany(s => s.FindAll<RewardUIEarnedText>()))
        {
            // An amount belongs to the reward that was spawned where it stands, on the frame it appears.
            if (!_owners.TryGetValue(text, out var owner))
            {
                var at = new Point2(text.Node.Position.X, text.Node.Position.Y);
                owner = bursts.Select(b => (Actor: (object)b, b.Node.Position)).Concat(items.Select(i => (Actor: (object)i, i.Node.Position)))
                    .Where(c => Point2.Distance(new Point2(c.Position.X, c.Position.Y), at) < 1).Select(c => c.Actor).FirstOrDefault() ?? text;
                _owners[text] = owner;
            }
            if (text.Node.GetComponentInChildren<Label>() is { Text.Length: > 0 } label && Glyphs(label) is { Width: > 0 } glyphs)
                shapes.Add((owner, "\"" + label.Text + "\"", glyphs));
        }
        for (var i = 0; i < shapes.Count; i++)
        {
            for (var j = i + 1; j < shapes.Count; j++)
            {
                if (!ReferenceEquals(shapes[i].Owner, shapes[j].Owner) && shapes[i].Bounds.Overlaps(shapes[j].Bounds))
                    Touches.Add($"{shapes[i].Name} {shapes[i].Bounds} touches {shapes[j].Name} {shapes[j].Bounds}");
            }
        }
    }

    // The coin burst that starts where the node stands: a coin icon gives way to its coins as they burst from it.
    private static CoinRewardUIManager? SpawnedAt(SceneNode node, List<CoinRewardUIManager> bursts) =>
        bursts.FirstOrDefault(b => Point2.Distance(new Point2(b.Node.Position.X, b.Node.Position.Y), new Point2(node.Position.X, node.Position.Y)) < 1);

    private static bool Under(SceneNode node, SceneNode root)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, root))
                return true;
        }
        return false;
    }

    private static RectF Picture(SceneNode node) =>
        (node.FindDeep("Picture") ?? node).GetComponent<RectBox>()?.WorldBounds ?? default;

    // The laid-out words, not the box they may shrink in, as the player sees them at the frame's scale.
    private static RectF Glyphs(Label label)
    {
        var b = label.Block.Bounds;
        var m = label.Node.WorldMatrix;
        var a = Vector2.Transform(new Vector2(b.X, b.Y), m);
        var c = Vector2.Transform(new Vector2(b.XMax, b.YMax), m);
        return RectF.FromMinMax(new Point2(Math.Min(a.X, c.X), Math.Min(a.Y, c.Y)), new Point2(Math.Max(a.X, c.X), Math.Max(a.Y, c.Y)));
    }
}
