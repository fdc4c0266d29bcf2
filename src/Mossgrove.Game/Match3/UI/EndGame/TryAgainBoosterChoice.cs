/*
 * Builds a booster button in code and remembers whether the player switched it on. Build creates
 * the nodes, wires the tap to OnClick, then reads lock state and stock once. From then on OnClick
 * only flips IsOn and the tick; no stock is spent here.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// One booster of the try-again dialog: a round button with the player's stock that a tap books for the restart
/// (a tick shows it). It is locked below its unlock level and does nothing without stock.
/// </summary>
public sealed class TryAgainBoosterChoice : SceneActor
{
    private Button _button = null!;
    private SceneNode _tick = null!;
    private SceneNode _lock = null!;
    private Badge _count = null!;

    public int BoosterNum { get; private set; }

    public bool IsOn { get; private set; }

    public bool IsLocked { get; private set; }

    public int Stock { get; private set; }

    public void OnClick()
    {
        // Empty stock blocks only switching on: a choice that is already on can still be switched
        // off at stock 0.
        if (IsLocked || (Stock <= 0 && !IsOn))
            return;
        IsOn = !IsOn;
        _tick.SetActive(IsOn);
    }

    public static TryAgainBoosterChoice Build(SceneNode parent, int boosterNum, BoosterOrPowerupInfo? info, int currLevel)
    {
        var face = Kit.Image(parent, "Booster" + boosterNum, "hud/button_round", new Point2(190, 190), ImageType.Simple);
        var choice = face.Node.AddComponent<TryAgainBoosterChoice>();
        choice.BoosterNum = boosterNum;
        var icon = Kit.Image(face.Node, "Icon", info?.Texture is { Length: > 0 } t ? t : "icons/booster_rocket", type: ImageType.Simple);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Box.Stretch(34, 34, 34, 34);
        choice._button = face.Node.AddComponent<Button>();
        choice._button.TargetGraphic = face;
        choice._button.OnClick.AddListener(choice.OnClick);
        choice._count = Kit.Badge(face.Node);
        var tick = Kit.Image(face.Node, "Tick", "hud/checkmark", new Point2(80, 80), ImageType.Simple);
        tick.RaycastTarget = false;
        // Lower right corner of the face; the offset below pulls the tick 26 units inwards on both
        // axes.
        tick.Box.AnchorAt(new Point2(1, 0));
        tick.Box.AnchoredPosition = new Point2(-26, 26);
        choice._tick = tick.Node;
        tick.Node.SetActive(false);
        var padlock = Kit.Image(face.Node, "Lock", "icons/lock", new Point2(110, 110), ImageType.Simple);
        padlock.RaycastTarget = false;
        choice._lock = padlock.Node;

        // The unlock level itself is open: with info.Level 10, level 9 is locked and level 10 is
        // not. Null info means never locked.
        choice.IsLocked = info is not null && currLevel < info.Level;
        // Without a ProgressionHandler the stock is 0, so taps do nothing.
        choice.Stock = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetBoostCount(boosterNum) : 0;
        choice._count.Count = choice.Stock;
        choice._lock.SetActive(choice.IsLocked);
        icon.Node.SetActive(!choice.IsLocked);
        choice._count.Node.SetActive(!choice.IsLocked);
        return choice;
    }
}
