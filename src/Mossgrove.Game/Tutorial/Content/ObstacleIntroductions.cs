/*
 * Supplies the spoken line for each obstacle lesson, and its keys also decide which of those
 * lessons exist. Match3TutorialDescriptions.Register walks the keys as it builds its blueprint and
 * turns each into a one-stage tutorial of start type HOOK, named by ObstacleIntroName. A kind
 * without an entry therefore gets no tutorial there, and adding an entry is enough to define one.
 */
using Mossgrove.Match3;

namespace Mossgrove.Tutorial;

/// <summary>What the mascot says the first time a level shows each obstacle kind; helper parts of larger obstacles have none.</summary>
public static class ObstacleIntroductions
{
    /// <summary>
    /// The key becomes part of the tutorial's name: CRATE_2 gives "ObstacleIntro_CRATE_2", so
    /// renaming the enum member renames its lesson as well. Tougher variants have keys of their
    /// own, which lets CRATE and CRATE_3 be taught separately with different hit counts. The
    /// indexer form of the initializer lets a repeated key silently replace the earlier text, where
    /// Add would throw. Keep the words to three lines at the fixed font size of 38: the panel is
    /// 900 wide with 180 and 40 of side padding, leaving 680 for text, and these lessons use the
    /// shared height without calling Taller.
    /// </summary>
    public static readonly IReadOnlyDictionary<ObstacleType, string> Texts = new Dictionary<ObstacleType, string>
    {
        [ObstacleType.GRASS] = "Match on the grass to mow it away!",
        [ObstacleType.GRASS_2] = "Thick grass needs two matches on top.",
        [ObstacleType.CRATE] = "Match next to crates to break them!",
        [ObstacleType.CRATE_2] = "Sturdy crates take two hits.",
        [ObstacleType.CRATE_3] = "Strong crates take three hits.",
        [ObstacleType.CRATE_4] = "The toughest crates take four hits.",
        [ObstacleType.CUPBOARD] = "Match beside the cupboard to open its doors.",
        [ObstacleType.MAILBOX] = "Match the mailbox's colour to fill it with letters.",
        [ObstacleType.BUBBLE] = "Pop bubbles by matching next to them.",
        [ObstacleType.POTIONS] = "Match beside the potions to pour them out.",
        [ObstacleType.OWLSTATUE] = "Only powerups chip the owl statue. Aim them at it!",
        [ObstacleType.BUSH] = "Bushes grow back! Clear them all quickly.",
        [ObstacleType.HONEY] = "Honey spreads if you leave it. Match on it!",
        [ObstacleType.SAFE] = "Only powerups crack the safe. Aim them at it!",
        [ObstacleType.ICEMACHINE] = "Hit the ice machine to crush its ice, tile by tile.",
        [ObstacleType.CURTAIN] = "Match beside the curtain to pull it open.",
        [ObstacleType.MAGICHAT] = "Match next to the magic hat to fill it.",
        [ObstacleType.DYNAMITEBOX] = "Light the dynamite box with nearby matches.",
        [ObstacleType.TEACUPSHELF] = "Knock the teacups off the shelf with matches.",
        [ObstacleType.BIRDHOUSE] = "Match near the birdhouse to free the birds.",
        [ObstacleType.SOIL] = "Dig the soil away with matches on top.",
        [ObstacleType.DRILL] = "The drill bores through a line. Set it off!",
        [ObstacleType.LIGHTBULB] = "Match the bulb's colour to light it up.",
        [ObstacleType.STEELPIPE] = "Steel pipes only break to powerups.",
        [ObstacleType.COOKIEJAR] = "Match beside the cookie jar to fill it.",
        [ObstacleType.CAULDRON] = "Fill the cauldron with matches next to it.",
        [ObstacleType.CHAIN] = "Chains hold pieces still. Only powerups snap them!",
        [ObstacleType.BOWLINGBOX] = "Open the bowling box with nearby matches.",
        [ObstacleType.ROOFTILE] = "Match on roof tiles to clear them.",
        [ObstacleType.SEEDBOX] = "Match beside the seed box to sow the seeds.",
        [ObstacleType.GUMMYMAKER] = "The gummy maker spits out gummies. Clear them!",
        [ObstacleType.GUMMY_CRATE] = "Break gummy crates with nearby matches.",
        [ObstacleType.UFOLAUNCHER] = "Charge the launcher to send the UFO flying!",
        [ObstacleType.JELLY] = "Match on jelly to spread it. Every newly jellied tile counts!",
        [ObstacleType.MOLEBOX] = "Hit the mole box to catch the moles.",
        [ObstacleType.TREASUREMAP] = "Clear the map's tiles to find the treasure.",
        [ObstacleType.HONEYPOT] = "Crack the honey pot with nearby matches.",
    };
}
