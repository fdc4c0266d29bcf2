/*
 * Checks the words IdleTutorialManager puts into a lesson's config, and which lesson holds the
 * turn to run. The config tests bring a skin or a business of a new IdleWorld into the wanted
 * state, ask for its config and read the replaceable texts by index. The turn is read through
 * static members, not through the world, so the last test also ends with no lesson waiting.
 */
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
        // The first two rows place cloche at tile 0 and greenhouse at tile 1. With cloche owned
        // alone there is no other tile to name, and the word is 0.
        var shown = _w.Skin("seednursery", "glasshouse", skin);
        shown.UnlockData("", "");
        if (other is not null)
            _w.Skin("seednursery", "glasshouse", other).UnlockData("", "");
        var config = IdleTutorialManager.GetUnlockIdleSkinTutorialConfig(shown);
        Assert.Equal(new[] { option }, config.GetCurrentReplaceableTargetTriggerText(5));
        Assert.Equal(new[] { shown.GetDisplayName().ToUpperInvariant() }, config.GetCurrentReplaceablePopupText(2));
        Assert.Equal(new[] { shown.Slot.View?.DecorateBubble?.GetName() ?? "" }, config.GetCurrentReplaceableUIElementTargetWords(4, 0, TutorialUIElementType.HIGHLIGHT));
    }

    // Rewards change currency from level to level; the upgrade lesson names what the level it reaches pays.
    [Theory]
    [InlineData("teahouse", 1, "CASH")]
    [InlineData("flowerstall", 1, "COINS")]
    [InlineData("teahouse", 4, "CASH")] // the last level: nothing to reach, it names its own
    public void The_upgrade_lessons_currency_word_names_the_reward_the_upgrade_reaches(string name, int level, string word)
    {
        var business = _w.Business(name);
        // Writing the level straight into the data skips the points and cash an upgrade asks for.
        business.Data.UpgradeLevel = level;
        var config = IdleTutorialManager.GetUpgradeBusinessTutorialConfig(business);
        Assert.Equal(new[] { word }, config.GetCurrentReplaceablePopupText(3));
        Assert.Equal(new[] { business.DisplayName.ToUpperInvariant() }, config.GetCurrentReplaceableTargetTriggerText(2));
    }

    [Fact]
    public void A_lesson_chosen_by_a_won_skin_keeps_its_turn()
    {
        IdleTutorialManager.SetTutorialToRun(IdleTutorialDescriptions.UNLOCK_SKIN_NAME);
        // The skin lesson already holds the turn, so this call must leave it in place.
        IdleTutorialManager.RunUpgradeBusinessTutorial(_w.Business("teahouse"), null);
        Assert.Equal(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, IdleTutorialManager.TutorialToRun);
        // Running the lesson that holds the turn uses it up, even with an empty config.
        IdleTutorialManager.RunUnlockIdleSkinTutorial(new TutorialDynamicConfig(), null);
        Assert.False(IdleTutorialManager.HasTutorialToRun());
    }

}
