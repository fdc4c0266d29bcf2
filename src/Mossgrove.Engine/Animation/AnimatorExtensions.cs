namespace Mossgrove.Engine;

public static class AnimatorExtensions
{
    /// <summary>Adds an animator to the node, playing a controller built by <paramref name="build"/> (see <see cref="AnimatorBuilder"/>).</summary>
    public static Animator Animator(this SceneNode node, Func<AnimatorBuilder, AnimatorBuilder> build)
    {
        var animator = node.AddComponent<Animator>();
        animator.Controller = build(new AnimatorBuilder(node.Name)).Build();
        return animator;
    }

    /// <summary>
    /// Adds an animator whose controller <paramref name="build"/> makes only when first needed; its default state
    /// must be quiet (see <see cref="Engine.Animator.Defer"/>).
    /// </summary>
    public static Animator DeferredAnimator(this SceneNode node, Func<AnimatorBuilder, AnimatorBuilder> build)
    {
        var animator = node.AddComponent<Animator>();
        var name = node.Name;
        animator.Defer(() => build(new AnimatorBuilder(name)).Build());
        return animator;
    }

    /// <summary>Adds an animator playing a controller built elsewhere (its clips must move this node's tree).</summary>
    public static Animator Animator(this SceneNode node, AnimatorController controller)
    {
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
