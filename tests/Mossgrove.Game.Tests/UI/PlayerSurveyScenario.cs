/*
 * Follows a player survey from its configuration to the open dialog. The small tests cover the
 * played-status text, the player id in the link and the addresses a picture may come from. The
 * long one boots the menu, makes a survey due by changing its config, opens it with a faked
 * picture and checks that it is then marked as seen.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class PlayerSurveyScenario
{
    [Theory]
    [InlineData("WON", LevelPlayedStatus.Won)]
    [InlineData("lost", LevelPlayedStatus.Lost)]
    [InlineData("None", LevelPlayedStatus.None)]
    [InlineData("sometimes", LevelPlayedStatus.Played)]
    [InlineData("2", LevelPlayedStatus.Played)]
    public void The_played_status_ignores_case_and_falls_back_to_played(string text, LevelPlayedStatus expected) =>
        Assert.Equal(expected, new PlayerSurveyConfig { sessionLevelPlayedStatus = text }.SessionLevelPlayedStatus);

    /// <summary>
    /// The placeholder stands in the link twice, so replacing just the first would fail.
    /// </summary>
    [Fact]
    public void The_player_id_goes_into_every_placeholder_of_the_link() =>
        Assert.Equal("https://s.example/?a=p1&b=p1", PlayerSurveyDialogController.SurveyAddress("https://s.example/?a=[uid_value]&b=[uid_value]", "p1"));

    [Theory]
    [InlineData("http://pictures.example/p.png")]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://pictures.example/p.png")]
    public async Task A_survey_picture_is_fetched_only_over_https(string address) =>
        await Assert.ThrowsAsync<InvalidOperationException>(() => WebPicture.Download(address, CancellationToken.None));

    [Fact]
    public void A_due_survey_opens_once_with_its_picture_in_proportion()
    {
        // The download is a static delegate shared by the whole process. Left faked, it would
        // return a texture where the address theory above expects an exception.
        var fetch = WebPicture.Download;
        try
        {
            WebPicture.Download = (_, _) => Task.FromResult(new Texture("survey", 300, 200));
            using var driver = MenuBoot.Start();
            MenuBoot.UntilSequenceDone(driver);
            var survey = PlayerSurveyRemoteConfig.Instance!;
            survey.Config = new PlayerSurveyConfig { surveyID = 3, surveyURL = "https://s.example/", imageURL = "https://s.example/p.png" };
            // No level has been played in this run yet.
            Assert.False(survey.SurveyAvailable());
            survey.Config.sessionLevelPlayedStatus = "none";
            Assert.True(survey.SurveyAvailable());
            // The player is on level 4: a window that leaves it out holds the survey back; -1 is no bound.
            foreach (var (min, max, due) in new[] { (5, -1, false), (-1, 3, false), (4, 4, true), (-1, -1, true) })
            {
                (survey.Config.levelMin, survey.Config.levelMax) = (min, max);
                // Both bounds are inclusive: level 4 passes 4 to 4 but fails a minimum of 5 or a
                // maximum of 3. The last row must stay a due one, since its config is used to open
                // the survey below.
                Assert.Equal(due, survey.SurveyAvailable());
            }

            GRVInstantiatedPopupDialogController.Instance!.InstantiatePlayerSurveyDialog();
            var dialog = (PlayerSurveyDialogController)MainMenuDialogs.Get(MainMenuDialogs.PLAYER_SURVEY)!;
            driver.StepUntil(() => dialog.IsDialogShowing, 120, "the survey");
            // The faked texture is 300 by 200, hence 1.5.
            Assert.Equal(1.5f, dialog.PictureAspect, 3);
            Assert.Equal(3, ((MossgroveProgressionHandler)ProgressionHandler.Instance!).GetLastPlayerSurveySeen());
            // The config has not changed since it was last due; the stored survey id 3 is what
            // holds it back now.
            Assert.False(survey.SurveyAvailable());
            Assert.Empty(driver.Errors);
        }
        finally
        {
            WebPicture.Download = fetch;
        }
    }
}
