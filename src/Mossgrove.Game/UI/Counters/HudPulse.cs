using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The counters' arrival flourish: a quick swell on the trigger.</summary>
internal static class HudPulse
{
    public static Animator Build(SceneNode node, string trigger) =>
        node.Animator(states => states.Trigger(trigger).On(trigger, Clips.Pop(node, 0.22f, 0.18f)));
}
