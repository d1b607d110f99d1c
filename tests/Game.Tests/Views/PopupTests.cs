/*
 * Puts message boxes, screens, the language popup, rewarded videos and the chest screen through
 * impatient input: repeated taps, the back key and calls made while an animation runs. The tests
 * collect callbacks in a list or a counter and compare it at the end, so an answer that is lost,
 * doubled or out of order fails. They all start from EmptyStage, which registers the shared
 * templates but loads no scene.
 */
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.UIBase;

namespace Game.Tests.Views;

public class PopupTests
{
    /// <summary>
    /// A null button stands for the back key, which counts as Cancel when there are two buttons and
    /// as OK when there is only one.
    /// </summary>
    [Theory]
    [InlineData(true, "OK", "ok")]
    [InlineData(true, "Cancel", "cancel")]
    [InlineData(true, null, "cancel")]
    [InlineData(false, null, "ok")]
    public void A_mashed_message_is_answered_once(bool twoButtons, string? button, string expected) => EmptyStage.Run((game, _) =>
    {
        List<string> answers = [];
        if (twoButtons)
            ServicePopup.ButtonsOkCancel("?", () => answers.Add("ok"), () => answers.Add("cancel"));
        else
            ServicePopup.ButtonsOk("!", () => answers.Add("ok"));

        // Keeps pressing while the box is still closing, which is when a second answer could slip
        // in; the cap of 60 ends the loop if it never closes.
        for (var i = 0; i < 60 && game.Shows<UIBasePopup>(); i++)
        {
            if (button == null)
                game.Escape();
            else
                game.Tap(game.ScreenPoint(game.Find(button)));
        }

        game.Wait(1f);
        Assert.Equal([expected], answers);
        // Inactive ones are counted too, so a box that was merely hidden and not destroyed fails
        // here.
        Assert.Empty(Stage.FindAll<UIBasePopup>(includeInactive: true));
    });

    [Fact]
    public void The_back_key_answers_the_newest_message_and_stops_at_one_that_refuses() => EmptyStage.Run((game, _) =>
    {
        List<string> answers = [];
        Array.ForEach(["bottom", "shield", "top", "gone"], name => ServicePopup.ButtonsOk(name, () => answers.Add(name)));
        var popups = Stage.FindAll<UIBasePopup>().ToDictionary(popup => popup.Message);
        popups["shield"].CloseByBackButton = false;
        popups["gone"].Object.Destroy();

        // The first press passes over the destroyed box and answers "top". The other two meet
        // "shield", which refuses, and must not reach "bottom" beneath it.
        for (var i = 0; i < 3; i++)
        {
            game.Escape();
            game.Wait(1f);
        }

        Assert.Equal(["top"], answers);
    });

    [Fact]
    public void An_overload_takes_the_place_of_a_template_and_a_missing_one_is_logged() => EmptyStage.Run((game, _) =>
    {
        // The suffix on the template's name makes Show prefer it to the one registered for the
        // type.
        Templates.Register("UIPrivacyPopup_overload", () => new UIPrivacyPopup().Named("Overload"));

        ServiceUI.Show<UIPrivacyPopup>();
        // No template is registered for this type on the empty stage, so the call must end in a
        // logged error and not an exception.
        ServiceUI.Show<LanguagePopup>();

        Assert.True(game.Shows("Overload"));
        Assert.Equal(["CAN'T FIND TEMPLATE LanguagePopup"], game.Errors);
    });

    [Fact]
    public void A_busy_screen_refuses_or_defers_but_always_comes_to_rest() => EmptyStage.Run((game, canvas) =>
    {
        List<string> events = [];
        var screen = canvas.Add(new UIBasePopupGridwalker().Hidden());
        screen.OnShow += () => events.Add("OnShow");
        screen.OnHide += () => events.Add("OnHide");

        screen.UIShow(fromBack: false, () => events.Add("shown"));
        // The screen is still showing, so this hide is dropped together with its callback, whereas
        // the one given to WhenIdle waits for the show to end.
        screen.UIHide(() => events.Add("refused"));
        screen.PrepareToShow(fromBack: false);
        screen.WhenIdle(() => screen.UIHide(() => events.Add("hidden")));
        game.Wait(1f);

        // The caller's own callback runs before the event, both on showing and on hiding.
        Assert.Equal(["shown", "OnShow", "hidden", "OnHide"], events);
        Assert.Equal((false, false, false), (screen.IsBusy, screen.Object.IsActive, screen.IsDestroyed));
    });

    [Fact]
    public void The_language_popup_works_while_time_stands_still() => EmptyStage.Run((game, canvas) =>
    {
        List<string> choices = [];
        var popup = canvas.Add(new LanguagePopup());
        popup.OnLanguageChange += choices.Add;
        // With the scale at zero, the popup can open and close only if its animation does not
        // depend on game time. Closing must leave the scale at 1.
        Time.Scale = 0f;
        popup.UIShow(fromBack: false);
        game.Wait(0.5f);

        game.Tap("ru");
        // The first choice is already closing the popup, so this second one must be ignored.
        game.Tap(game.ScreenPoint(game.Find("es")));
        game.WaitUntil(() => !game.Shows<LanguagePopup>());

        Assert.Equal(["ru"], choices);
        Assert.Equal(("ru", 1f), (Localization.Language, Time.Scale));
    });

    [Theory]
    [InlineData(AdOutcome.Watched, "reward")]
    [InlineData(AdOutcome.Skipped, "failure")]
    [InlineData(AdOutcome.Unavailable, "failure")]
    public void A_video_is_answered_once_even_to_a_hidden_screen(AdOutcome outcome, string expected) => EmptyStage.Run((game, canvas) =>
    {
        List<string> answers = [];
        var video = new RewardedVideo(canvas.Add(new LanguagePopup()));
        game.Ads.Video = outcome;

        // The second request comes while the first is still pending and must bring no answer of
        // its own.
        for (var i = 0; i < 2; i++)
            video.Show(() => answers.Add("reward"), () => answers.Add("failure"));
        Assert.Empty(answers);
        game.Wait(2f);

        Assert.Equal([expected], answers);
    });

    [Fact]
    public void A_chest_shows_each_prize_and_only_then_closes_on_a_tap() => EmptyStage.Run((game, _) =>
    {
        var closed = 0;
        // A zero prize is left out of the display, while a negative one is shown with its sign.
        var prizes = new ResourceSet { ["Coin"] = 7, ["Gem"] = 0, ["Energy"] = -2 };
        ServiceUI.Show<UIOpenRewardScreen>("TreasuryGold", prizes, () => { closed++; });
        game.Wait(1.5f);
        // Comes while the prizes are still being shown, so it must not close the screen.
        game.Tap(Screen.Size / 2f);
        game.Wait(3f);
        Assert.Equal(["7", "-2", "Click to continue"], game.Texts);

        // Both taps may reach the screen, but the closing callback has to run only once.
        game.DoubleTap(Screen.Size / 2f);
        game.Wait(1f);

        Assert.Equal((1, false), (closed, game.Shows<UIOpenRewardScreen>()));
    });
}
