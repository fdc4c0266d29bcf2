using Mossgrove.Idle;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The words the idle lessons are run with, and the lesson a won skin keeps its turn for.</summary>
public sealed class IdleTutorialManagerTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("greenhouse", "cloche", "0")]
    [InlineData("cloche", "greenhouse", "1")]
    [InlineData("cloche", null, "0")]
    public void The_option_word_names_the_tile_of_the_other_owned_option(string skin, string? other, string option)
    {
        var shown = _w.Skin("seednursery", "glasshouse", skin);
        shown.UnlockData("", "");
        if (other is not null)
            _w.Skin("seednursery", "glasshouse", other).UnlockData("", "");
        var config = IdleTutorialManager.GetUnlockIdleSkinTutorialConfig(shown);
        Assert.Equal(new[] { option }, config.GetCurrentReplaceableTargetTriggerText(5));
        Assert.Equal(new[] { shown.GetDisplayName().ToUpperInvariant() }, config.GetCurrentReplaceablePopupText(2));
        Assert.Equal(new[] { shown.Slot.View?.DecorateBubble?.GetName() ?? "" }, config.GetCurrentReplaceableUIElementTargetWords(4, 0, TutorialUIElementType.HIGHLIGHT));
    }

    [Fact]
    public void A_lesson_chosen_by_a_won_skin_keeps_its_turn()
    {
        IdleTutorialManager.SetTutorialToRun(IdleTutorialDescriptions.UNLOCK_SKIN_NAME);
        IdleTutorialManager.RunUpgradeBusinessTutorial(_w.Business("teahouse"), null);
        Assert.Equal(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, IdleTutorialManager.TutorialToRun);
        IdleTutorialManager.RunUnlockIdleSkinTutorial(new TutorialDynamicConfig(), null);
        Assert.False(IdleTutorialManager.HasTutorialToRun());
    }

}
