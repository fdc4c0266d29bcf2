using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class GameOfferwallButtonDisplay
{
    /// <summary>
    /// The button on the home page: a round teal face with the currency's picture from the wall's bucket and the
    /// wall's words under it. Its holder stays in place while the face hides, so the reload keeps running; the
    /// parent's layout places the holder.
    /// </summary>
    public static GameOfferwallButtonDisplay Build(SceneNode parent)
    {
        var holder = Kit.Box(parent, "OfferwallButton", new Point2(200, 230));
        var face = Kit.IconButton(holder.Node, "Face", UiStyle.ButtonRoundTeal, new Point2(180, 180));
        face.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 1));
        face.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -90);
        face.Node.Find("Icon")?.SetActive(false);
        var picture = Kit.Box(face.Node, "Picture", new Point2(130, 130)).Node.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var words = Kit.Label(face.Node, "", UiStyle.SmallSize, UiStyle.TextOutline);
        var wordsBox = words.Box;
        wordsBox.AnchorAt(new Point2(0.5f, 0));
        wordsBox.SizeDelta = new Point2(240, 56);
        wordsBox.AnchoredPosition = new Point2(0, -14);
        var button = holder.Node.AddComponent<GameOfferwallButtonDisplay>();
        button.ButtonTarget = face.Node;
        button.RewardImage = picture;
        button.RewardText = words;
        face.OnClick.AddListener(button.OnClicked);
        face.Node.SetActive(false);
        return button;
    }
}
