using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionCTAButton
{
    /// <summary>The medallion with its two ribbons is as tall as any event icon; the token tag hangs under them.</summary>
    public const float MedallionHeight = 215;

    public static readonly Point2 Size = new(200, MedallionHeight + 44);

    /// <summary>The token tag's name; the season's lesson lights it beside the button.</summary>
    public const string TOKEN_TAG = "TokenTag";

    /// <summary>
    /// A frosty medallion with the season's skin picture, the owned count on a ribbon over it, the time left on a
    /// ribbon under it, the token tag under that ribbon that swells while tokens fly in, and the buyable badge.
    /// </summary>
    public static readonly Template<SeasonCollectionCTAButton> Template = new("SeasonCollectionCTAButton", (node, cta) =>
    {
        node.AddComponent<RectBox>().SizeDelta = Size;
        cta._backing = Kit.Image(node, "Backing", "events/frostbloom_cta_back", new Point2(190, 190), ImageType.Simple);
        Centred(cta._backing.Box, new Point2(0.5f, 1));
        cta._backing.Box.AnchoredPosition = new Point2(0, -104);
        cta.Button = node.AddComponent<Button>();
        cta.Button.TargetGraphic = cta._backing;
        PopupKit.Picture(cta._backing.Node, "Skin", "idle/teahouse_sign_frostlantern", new Point2(120, 130)).Box.AnchoredPosition = new Point2(0, 6);
        cta._topBanner = Kit.Image(node, "TopBanner", "events/frostbloom_cta_top", new Point2(200, 58), ImageType.Simple);
        cta._topBanner.RaycastTarget = false;
        Centred(cta._topBanner.Box, new Point2(0.5f, 1));
        cta._topBanner.Box.AnchoredPosition = new Point2(0, -24);
        cta._collectionText = Kit.Label(cta._topBanner.Node, "", UiStyle.SmallSize);
        cta._collectionText.Box.Stretch(20, 4, 20, 8);
        cta._animatedNumberCounter = node.AddComponent<AnimatedNumberCounter>();
        cta._botBanner = Kit.Image(node, "BottomBanner", "events/frostbloom_cta_bottom", new Point2(200, 50), ImageType.Simple);
        cta._botBanner.RaycastTarget = false;
        Centred(cta._botBanner.Box, new Point2(0.5f, 1));
        cta._botBanner.Box.AnchoredPosition = new Point2(0, 28 - MedallionHeight);
        cta._timer = cta._botBanner.Node.AddComponent<TimerView>();
        // One label for days and one for hours: the timer shows one and hides the other, so they cannot be one.
        foreach (var days in new[] { true, false })
        {
            var time = Kit.Label(cta._botBanner.Node, "", TextSize.Note);
            time.Box.Stretch(20, 4, 20, 6);
            if (days)
                cta._timer._daysTimerText = time;
            else
                cta._timer._hoursTimerText = time;
        }
        var tag = Kit.Image(node, TOKEN_TAG, UiStyle.Pill, new Point2(130, 54));
        tag.RaycastTarget = false;
        // Under the time ribbon, inside the icon column's width: beside the medallion it stood over the garden's art.
        Centred(tag.Box, new Point2(0.5f, 0));
        tag.Box.AnchoredPosition = new Point2(0, 28);
        cta._tokenImage = PopupKit.Picture(tag.Node, "Token", SeasonArt.Token, new Point2(62, 62));
        cta._tokenImage.Box.AnchorAt(new Point2(0, 0.5f));
        cta._tokenImage.Box.AnchoredPosition = new Point2(14, 2);
        cta._tokenImage.Node.AddComponent<SetSeasonCollectionTokenView>()._tokenImage = cta._tokenImage;
        cta._tokenFlyToPoint = cta._tokenImage.Node;
        cta._tokenTagCounterText = Kit.Label(tag.Node, "0", TextSize.Pill, colour: UiStyle.TextDark);
        cta._tokenTagCounterText.OutlineColour = Rgba.Clear;
        cta._tokenTagCounterText.Box.Stretch(52, 4, 8, 4);
        cta._tokenTagAnimator = tag.Node.Animator(s => s
            .State("Idle", Clips.ScaleTo(tag.Node, 1, 0.01f)).Default()
            .On(nameof(AnimationState.SHOW), Clips.ScaleTo(tag.Node, 1.25f, 0.2f), report: (int)AnimationState.SHOW).Then("Shown")
            .State("Shown", Clips.ScaleTo(tag.Node, 1.25f, 0.01f))
            .On(nameof(AnimationState.HIDE), Clips.ScaleTo(tag.Node, 1, 0.25f), report: (int)AnimationState.HIDE).Then("Idle"));
        cta._tokenTagAnimatorStateHandler = tag.Node.AddComponent<AnimatorStateHandler>();
        cta._tokenTagAnimatorStateHandler.Attach(cta._tokenTagAnimator);
        var badge = Kit.Badge(node, 0);
        badge.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-20, -40);
        cta._notifierInfo = new Events.EventIconNotifierInfo { NotifierParentObject = badge.Node, NotifierText = badge.Text };
        badge.Node.SetActive(false);
        cta._completedString = SeasonArt.Text("collection_completed");
    });

    // The medallion's pieces are placed by their middles: the ribbons across its top and bottom, the tag against its side.
    private static void Centred(RectBox box, Point2 anchor)
    {
        box.AnchorAt(anchor);
        box.Pivot = new Point2(0.5f, 0.5f);
    }
}
