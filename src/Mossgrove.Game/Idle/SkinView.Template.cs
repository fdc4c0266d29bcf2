using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class SkinView
{
    private static readonly Dictionary<string, Template<SkinView>> Templates = new(StringComparer.Ordinal);

    /// <summary>The visual of one skin picture: the picture at its own size, which pops into place on its reveal.</summary>
    public static Template<SkinView> TemplateFor(string art)
    {
        if (Templates.TryGetValue(art, out var known))
            return known;
        var template = new Template<SkinView>("SkinView", (node, view) =>
        {
            // Options stand on the slot's point, so tall and short ones meet the ground alike.
            var box = node.AddComponent<RectBox>();
            box.Pivot = new Point2(0.5f, 0);
            var picture = node.AddComponent<Image>();
            picture.Sprite = UiStyle.Sprite(art);
            picture.Type = ImageType.Simple;
            picture.RaycastTarget = false;
            picture.SetNativeSize();
            MapTapTest.AddHitBox(box, IdleLayers.Decoration);
            var reveal = node.AddComponent<ShowSkinAnimation>();
            reveal.Animator = node.Animator(states => states.State("Idle").Default()
                .On(ShowSkinAnimation.TRIGGER_ANIMATION, Clips.BounceLand(node, 0.35f, 0.22f)).Then("Idle"));
            view.ShowSkinAnimation = reveal;
        });
        Templates[art] = template;
        return template;
    }
}
