using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class GameOfferwallButtonDisplay
{
    private static readonly Point2 HolderSize = new(200, 230);
    private static readonly Point2 FaceSize = new(180, 180);
    private const float PictureInset = 30;

    /// <summary>How far the words' foot hangs under the face's.</summary>
    private const float WordsDrop = 14;

    /// <summary>
    /// The button on the home page: a round teal face with the currency's picture from the wall's bucket and the
    /// wall's words under it. Its holder stays in place while the face hides, so the reload keeps running; the
    /// parent's layout places the holder.
    /// </summary>
    public static GameOfferwallButtonDisplay Build(SceneNode parent)
    {
        var holder = Kit.Box(parent, "OfferwallButton", HolderSize);
        var face = Kit.IconButton(holder.Node, "Face", UiStyle.ButtonRoundTeal, FaceSize);
        face.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 1));
        // Hung from the holder's top so that the words under it end at the holder's foot: the column's layout places
        // the next icon under the holder, and words reaching past it lay over that icon's top.
        face.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -(HolderSize.Y - FaceSize.Y - WordsDrop));
        face.Node.Find("Icon")?.SetActive(false);
        var picture = Kit.Box(face.Node, "Picture").Node.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        // Inside the face's ring: the face hangs from its top edge, so the picture is placed by the face's bounds,
        // not at the point it hangs from.
        picture.Box.Stretch(PictureInset, PictureInset, PictureInset, PictureInset);
        var words = Kit.Label(face.Node, "", UiStyle.SmallSize, UiStyle.TextOutline);
        var wordsBox = words.Box;
        wordsBox.AnchorAt(new Point2(0.5f, 0));
        wordsBox.SizeDelta = new Point2(240, 56);
        wordsBox.AnchoredPosition = new Point2(0, -WordsDrop);
        var button = holder.Node.AddComponent<GameOfferwallButtonDisplay>();
        button.ButtonTarget = face.Node;
        button.RewardImage = picture;
        button.RewardText = words;
        face.OnClick.AddListener(button.OnClicked);
        face.Node.SetActive(false);
        return button;
    }
}
