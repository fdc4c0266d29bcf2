/*
 * Covers two parts of the interface: the screen fader and the dictionary that maps names to popup
 * dialogs. The fader is driven frame by frame through its static calls, out and then in again,
 * with its state read between the steps. The dictionary tests change the entries step by step and
 * compare the exact validation text, then check that an entry made from a template builds its
 * dialog late. Every test opens its own game world on a temporary folder, and the world is
 * disposed before the folder.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class FaderAndDictionaryTests
{
    /// <summary>
    /// Frames are a sixtieth of a second: 0.25 seconds take 15 frames, and a time of zero is
    /// replaced by one second, which takes 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(0.25f, 15)]
    public void A_fade_takes_its_time_and_a_zero_time_fades_over_one_second(float seconds, int frames)
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        Assert.True(ScreenFader.IsApplicationVisible());
        // No fader exists yet, so the call must pass without an exception and leave no state
        // behind.
        ScreenFader.FadeOutApplication_Coloured(Rgba.Hex("#000000"), seconds);
        Assert.Null(ScreenFader.State);

        var fader = new SceneNode("Fader").AddComponent<ScreenFader>();
        var overlay = Kit.Image(Kit.Screen("Overlay").Node, "Overlay", Art.WhiteName);
        fader.UseOverlay(overlay);
        game.Step();
        ScreenFader.FadeOutApplication_ScreenCaptured(seconds);
        Assert.True(ScreenFader.IsApplicationFadingOut());
        Assert.False(ScreenFader.IsApplicationVisible());
        game.Step();
        Assert.Equal(ScreenFader.eFadeStates.FADING_IN, ScreenFader.State);
        // With the frame above this makes exactly the fade's length, 60 or 15 frames, and the
        // screen must not count as hidden yet. The two further frames below give it room to
        // finish.
        game.Step(frames - 1);
        Assert.False(ScreenFader.IsApplicationHidden());
        game.Step(2);
        Assert.True(ScreenFader.IsApplicationHidden());

        ScreenFader.FadeInApplication(seconds);
        Assert.True(ScreenFader.IsApplicationFadingIn());
        game.Step(frames + 1);
        Assert.True(ScreenFader.IsApplicationVisible());
        // A finished fade-in also switches the overlay's node off, so nothing is left lying over
        // the screen.
        Assert.False(overlay.Node.ActiveSelf);
    }

    [Fact]
    public void The_dictionary_reports_duplicates_before_blanks_and_finds_the_first_entry()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var dialog = new SceneNode("Dialog").AddComponent<BasePopupDialogController>();
        var dictionary = new PopupDialogDictionaryBlueprint { Name = "Popups" };
        Assert.Equal("Dictionary is valid!", dictionary.Validate());

        dictionary.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = "Offer" });
        dictionary.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = "Offer", Dialog = dialog });
        // Element 0 has no dialog either, but the duplicate name is reported alone: the checks for
        // blanks come after it.
        Assert.Equal("[Popups] The Dialog Names at Element 0 and Element 1 are identical, this is not allowed!", dictionary.Validate());
        Assert.True(dictionary.HasDialog("Offer"));
        // The lookup stops at the first entry of that name, whose dialog is missing, and does not
        // go on to the second, which has one.
        Assert.Null(dictionary.GetDialog("Offer"));

        dictionary.PopupDialogDictionary[1].DialogName = "";
        Assert.Equal("[Popups] The Dialog Name at Element 1 is blank!\n[Popups] The Dialog at Element 0 is empty!", dictionary.Validate());
        // The new entry has no dialog, like element 0. Two missing dialogs count as identical, so
        // the duplicate report now hides the report of blanks seen just before.
        dictionary.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = "Survey" });
        Assert.Equal("[Popups] The Dialogs at Element 0 and Element 2 are identical, this is not allowed!", dictionary.Validate());
    }

    [Fact]
    public void A_template_stands_for_its_key_and_builds_its_original_only_when_that_is_read()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var built = 0;
        // The callback runs when the original is built, so the counter shows the moment of
        // building.
        var template = new Template<BasePopupDialogController>("OfferDialog", (_, _) => built++);
        var dictionary = new PopupDialogDictionaryBlueprint { Name = "Popups" };
        dictionary.Add("Offer", template);
        Assert.True(dictionary.HasDialog("Offer"));
        // Neither asking for the name nor reading the node name builds anything; the name comes
        // from the template's key.
        Assert.Equal(("OfferDialog", 0), (dictionary.PopupDialogDictionary[0].DialogNodeName, built));

        var original = dictionary.GetDialog("Offer");
        Assert.Equal(("OfferDialog", 1), (original!.Node.Name, built));
        Assert.Same(original, dictionary.GetDialog("Offer"));
    }
}
