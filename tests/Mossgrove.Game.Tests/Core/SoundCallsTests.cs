using Mossgrove.Core;

namespace Mossgrove.Game.Tests.Core;

/// <summary>The verifier's rule that follows every play call in the code to the sound table.</summary>
public sealed class SoundCallsTests
{
    [Fact]
    public void The_rule_follows_literals_fields_of_other_parts_and_qualified_names_to_the_ids()
    {
        var root = SoundCallsRule.SourceRoot();
        Assert.NotNull(root);
        var asked = SoundCallsRule.AskedFor(root!).Select(a => a.Id).ToHashSet();
        // A field set in the class (try again), one declared in another part of the class (the reward pop), a
        // qualified constant (the powerup spawn) and a literal in the call (a match sound).
        Assert.Contains("try_again_dialog", asked);
        Assert.Contains("reward_pop", asked);
        Assert.Contains(Mossgrove.Match3.EndGamePowerupSpawn.SPAWN_SFX, asked);
        Assert.Contains("rock_gem_match", asked);
    }

    [Fact]
    public void Every_sound_the_code_asks_for_is_in_the_shipped_table()
    {
        var problems = ContentVerifier.Run(new IContentRule[] { new SoundCallsRule() });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
