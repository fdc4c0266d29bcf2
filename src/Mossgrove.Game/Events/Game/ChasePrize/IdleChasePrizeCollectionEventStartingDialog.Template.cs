using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

public sealed partial class IdleChasePrizeCollectionEventStartingDialog
{
    /// <summary>
    /// The collection starting dialog, its grand prize a button with the decoration's details to its right and the new
    /// tag on its corner; a prize of another kind carries its amount on its lower corner, as reward icons do.
    /// </summary>
    public static new Template<IdleChasePrizeCollectionEventStartingDialog> Template(CollectionEventTheme theme) =>
        ChaseTemplates.For(theme, () => Make(theme));

    private static readonly Dictionary<string, Template<IdleChasePrizeCollectionEventStartingDialog>> ChaseTemplates = new();

    private static Template<IdleChasePrizeCollectionEventStartingDialog> Make(CollectionEventTheme theme) => new(theme.StartingDialogKey, (node, dialog) =>
    {
        var prize = Build(node, dialog, theme);
        dialog._eventDescriptionString = EventStrings.Get("collection_description_chase");
        var hit = prize.Node.AddComponent<Image>();
        hit.Colour = Rgba.Clear;
        dialog._grandPrizeRewardButton = prize.Node.AddComponent<Button>();
        dialog._grandPrizeRewardButton.OnClick.AddListener(dialog.OnRewardInfoClick);
        prize.Node.Name = "GrandPrizeButton";
        dialog._peripherals = IdleChasePrizeIconPeripherals.Attach(node, prize.Node, new Point2(250, 30), new Point2(-95, 100), new Point2(92, -12), theme.Outline);
        dialog._tutorialHook = node.AddComponent<TutorialHook>();
        dialog._tutorialHook.SetInfos(ChasePrizeTutorials.Names.Select(n => new TutorialLevelNameInfo { Name = n, RunLevel = 0 }).ToArray());
    });
}
