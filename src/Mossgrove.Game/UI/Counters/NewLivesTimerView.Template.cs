using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class NewLivesTimerView
{
    /// <summary>
    /// The lives pill: four hearts stacked in one place (only the state's own shows), the count on them, an infinity
    /// sign over them while infinite lives run, and "Full" or one of the three timer texts on the pill.
    /// </summary>
    public static (NewLivesTimerView View, SceneNode Heart) Build(SceneNode parent, Point2 size)
    {
        var box = Kit.Box(parent, "LivesCounter", size);
        var pill = Kit.Image(box.Node, "Pill", UiStyle.Pill);
        pill.RaycastTarget = false;
        pill.Box.Stretch(size.Y * 0.45f, 0, 0, 0);
        var hearts = Kit.Box(box.Node, "Icon", new Point2(size.Y * 1.2f, size.Y * 1.2f));
        hearts.AnchorAt(new Point2(0, 0.5f));
        hearts.AnchoredPosition = new Point2(-8, 0);
        Image Heart(string name, string sprite)
        {
            var image = Kit.Image(hearts.Node, name, sprite, type: ImageType.Simple);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Box.Stretch();
            return image;
        }
        var view = box.Node.AddComponent<NewLivesTimerView>();
        view._fullLivesImage = Heart("FullLives", "icons/heart_full");
        view._partialLivesImage = Heart("PartialLives", "icons/heart_2");
        view._noLivesImage = Heart("NoLives", "icons/heart_0");
        // The sign fills the middle of the heart, stretched with it like the hearts, so it sits inside at any size.
        view._infiniteLivesImage = Heart("InfiniteLives", "icons/infinity");
        var inset = size.Y * 1.2f * 0.2f;
        view._infiniteLivesImage.Box.Stretch(inset, inset, inset, inset);
        view._infiniteLivesImage.Node.SetActive(false);
        view._livesText = Kit.Label(hearts.Node, "5", UiStyle.CounterSize);
        view._livesText.Box.Stretch(10, 14, 10, 10);
        Label Text(string name, string text)
        {
            var label = Kit.Label(pill.Node, text, UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
            label.Node.Name = name;
            label.Box.Stretch(size.Y * 0.75f, 8, 20, 8);
            label.Node.SetActive(false);
            return label;
        }
        view._livesFullText = Text("LivesFull", "Full");
        view._livesFullText.Node.SetActive(true);
        view._livesTimerTextDays = Text("TimerDays", "");
        view._livesTimerTextHours = Text("TimerHours", "");
        view._livesTimerTextMinutes = Text("TimerMinutes", "");
        view._particleParent = hearts.Node;
        view._animator = HudPulse.Build(hearts.Node, PULSE);
        // Woken before its parts were set: the state it saw is drawn again.
        view._livesState = null;
        view.UpdateHUD();
        return (view, hearts.Node);
    }
}
