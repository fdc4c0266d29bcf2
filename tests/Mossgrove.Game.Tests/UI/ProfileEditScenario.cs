/*
 * Walks the profile dialogs as a player would, from the badge on the home page to the name dialog,
 * the avatar picker and the profile itself. Each scenario writes a profile record before the menu
 * is built, and its AvatarName and NameSet decide where the badge leads: to the name while none is
 * set, then to the picker while there is no avatar, otherwise to the profile. While the profile
 * tutorial runs, the dialogs lead on to one another without another press of the badge.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// The scenarios reach the game through static instances such as ProgressionHandler.Instance, so
/// two of them must not run at once; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Match3")]
public sealed class ProfileEditScenario
{
    private static MossgroveProgressionHandler Game => (MossgroveProgressionHandler)ProgressionHandler.Instance!;

    [Fact]
    public void Saving_the_edited_profile_writes_only_the_avatar_into_the_current_record()
    {
        // A set name and a known avatar make the badge open the profile directly. The with
        // expression changes these two fields and keeps the rest of the record.
        using var driver = MenuBoot.Start(beforeMenu: () => Game.SetProfileStatData(Game.GetProfileStatData() with { AvatarName = "OWL", NameSet = true }));
        ToPage(driver, MainMenuPageType.CENTER);
        driver.Tap("ProfileBadge");
        driver.Step(2);
        var profile = Dialog<GRVProfileDialogController>(MainMenuDialogs.PROFILE);
        Assert.True(profile.IsDialogShowing);
        Assert.Equal(6, profile.StatTiles.Count());
        driver.Tap("EditButton");
        driver.Step(2);
        var edit = Dialog<GRVEditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY);
        Assert.True(edit.IsDialogShowing);
        Assert.Equal(18, edit.Avatars.Count);
        Assert.Equal(AvatarType.OWL, edit.AvatarTypeOnOpen);

        // Back to the avatar it opened with: nothing to save, and leaving asks nothing. Save looks pressable only
        // while it is: a grey plate and grey words otherwise.
        var plate = (Image)edit.SaveButton.TargetGraphic!;
        var words = edit.SaveButton.Node.GetComponentInChildren<Label>()!;
        Assert.False(edit.SaveButton.Interactable);
        Assert.Equal((ButtonStyle.Grey.Sprite, Palette.DisabledText), (plate.Sprite!.Name, words.Colour));
        // The choice is compared with the avatar the dialog opened with, not with whether anything
        // was clicked: FOX turns saving on, and going back to OWL turns it off again.
        edit.Avatars.Single(a => a.AvatarType == "FOX").OnClick();
        driver.Step(2);
        Assert.True(edit.SaveButton.Interactable);
        Assert.Equal(ButtonStyle.Green.Sprite, plate.Sprite!.Name);
        Assert.NotEqual(Palette.DisabledText, words.Colour);
        edit.Avatars.Single(a => a.AvatarType == "OWL").OnClick();
        driver.Step(2);
        Assert.False(edit.SaveButton.Interactable);
        Assert.Equal(ButtonStyle.Grey.Sprite, plate.Sprite!.Name);

        // A rename paid while the dialog is open changes the record behind it; the save must keep that.
        edit.Avatars.Single(a => a.AvatarType == "FOX").OnClick();
        // Stands in for the payment by raising the spent total directly, after the picker has
        // opened.
        Game.AddProfileStatValue(ProfileStatType.CURRENCY_2_SPENT, 2000);
        driver.Tap("SaveButton");
        driver.StepUntil(() => !edit.IsDialogShowing, 600, "the saved profile");
        var record = Game.GetProfileStatData();
        // Both changes must be there: FOX from the picker and the 2000 booked meanwhile. Writing
        // back a whole record read when the dialog opened would bring the spent total back to its
        // old value.
        Assert.Equal(("FOX", 2000), (record.AvatarName, record.CashSpent));
        Assert.True(profile.IsDialogShowing);
        // The profile stayed open beneath the picker, so it has to take up the new avatar without
        // being reopened, as does the badge on the home page.
        Assert.Equal("FOX", profile.Avatar.AvatarType);
        Assert.Equal("avatars/fox", MenuBoot.Find<GRVProfileHUDView>(driver).AvatarSprite?.Name);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void An_avatar_name_the_library_lacks_shows_the_empty_avatar_and_is_reset()
    {
        // NameSet is true so that the missing avatar alone decides where the badge leads.
        using var driver = MenuBoot.Start(beforeMenu: () => Game.SetProfileStatData(Game.GetProfileStatData() with { AvatarName = "Hedgehog", NameSet = true }));
        MenuBoot.UntilSequenceDone(driver);
        Assert.Equal("avatars/none", MenuBoot.Find<GRVProfileHUDView>(driver).AvatarSprite?.Name);
        // The stored name is replaced as well as the picture, so the unknown name does not stay in
        // the record.
        Assert.Equal("NONE", Game.GetProfileAvatar());
        // With no avatar the badge leads to the picker first.
        driver.Tap("ProfileBadge");
        driver.Step(2);
        Assert.True(Dialog<GRVEditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY).IsDialogShowing);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void During_the_profile_tutorial_the_name_leads_to_the_picker_and_the_picker_to_the_profile()
    {
        using var driver = MenuBoot.Start(beforeMenu: () => Game.SetProfileStatData(Game.GetProfileStatData() with { AvatarName = "NONE", NameSet = false }));
        ToPage(driver, MainMenuPageType.CENTER);
        // The tutorial has to be running before the badge is pressed, because it decides whether
        // the dialogs can be closed and what follows them.
        TutorialManager.Instance!.Load(StatDescriptions.PROFILE_TUTORIAL, true);
        driver.Step(2);
        Assert.True(ProfileTutorials.IsRunning());
        MenuBoot.Find<GRVProfileHUDView>(driver).OnButtonPress();
        driver.Step(2);

        // The name first, with no way out but through it.
        var name = Dialog<GRVChangeNameDialogController>(GRVChangeNameDialogController.POPUP_KEY);
        Assert.True(name.IsDialogShowing);
        Assert.Equal(ChangeNameDialogController.ChangeNameDialogContext.SET_NAME, name.DialogContext);
        Assert.False(name.CloseButtonShown);
        Type(driver, name.Input, "MossKeeper");
        name.Confirm();
        var edit = Dialog<GRVEditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY);
        // The picker comes up by itself once the name is accepted; nothing presses the badge
        // again.
        driver.StepUntil(() => edit.IsDialogShowing, 600, "the avatar picker after the name");
        Assert.False(name.IsDialogShowing);
        Assert.False(edit.CloseButtonShown);
        Assert.False(edit.EditNameButtonShown);
        NameUnderPicture(edit);

        // Skipping the tutorial hands the picker its way out again.
        TutorialManager.Instance!.ExitFromFailureSkipButton();
        // Checked without a step in between, so the skip must update the open picker within the
        // call itself.
        Assert.True(edit.CloseButtonShown);
        Assert.True(edit.EditNameButtonShown);
        NameUnderPicture(edit);
        edit.Avatars.Single(a => a.AvatarType == "BEE").OnClick();
        edit.OnSaveClick();
        var profile = Dialog<GRVProfileDialogController>(MainMenuDialogs.PROFILE);
        // The profile still follows the save, although the tutorial was skipped while the picker
        // was open.
        driver.StepUntil(() => profile.IsDialogShowing, 600, "the profile after the picker");
        Assert.Equal(("MossKeeper", "BEE"), (profile.Username, profile.Avatar.AvatarType));
        Assert.Empty(driver.Errors);
    }

    // The name stands centred under the picture, with or without the gear beside it.
    private static void NameUnderPicture(GRVEditProfileDialogController edit)
    {
        Assert.Equal("MossKeeper", edit.UsernameLabel.Text);
        var name = edit.UsernameLabel.Box.WorldBounds;
        var picture = edit.CurrentAvatar.AvatarRectTransform.WorldBounds;
        // Compares the horizontal centres only and allows one unit either way: 540.4 against 540
        // passes, 542 does not.
        Assert.InRange(name.Center.X - picture.Center.X, -1f, 1f);
    }

    [Fact]
    public void After_the_first_name_the_badge_leads_to_the_avatar_picker()
    {
        using var driver = MenuBoot.Start(beforeMenu: () => Game.SetProfileStatData(Game.GetProfileStatData() with { AvatarName = "NONE", NameSet = false }));
        ToPage(driver, MainMenuPageType.CENTER);
        driver.Tap("ProfileBadge");
        driver.Step(2);
        var name = Dialog<GRVChangeNameDialogController>(GRVChangeNameDialogController.POPUP_KEY);
        Type(driver, name.Input, "MossKeeper");
        // Without the tutorial, confirming the name just closes the dialog, and a second tap on
        // the badge is needed to reach the picker.
        TapAndWait(driver, "ConfirmButton", () => !name.IsDialogShowing, "the first name");
        driver.Step(5);
        driver.Tap("ProfileBadge");
        driver.Step(2);
        Assert.True(Dialog<GRVEditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY).IsDialogShowing);
        Assert.Empty(driver.Errors);
    }
}
