/*
 * Follows the start of the game from its first scene, with the legal links, the privacy popup and
 * the choice between tutorial and title, and checks the curtain that covers a scene load. The
 * start-up tests run the whole game, in one case over several sessions on one device so that saved
 * answers count. The curtain test defines small scenes of its own on an empty stage.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.Tutorial;
using Velmora.UIBase;

namespace Game.Tests.Views;

public class FirstSceneTests
{
    [Fact]
    public void A_page_that_the_system_cannot_open_is_shown_above_the_privacy_popup() => WholeGame.Run(game =>
    {
        game.Links.IsBroken = true;
        game.Tap("UIClickPrivacy");
        game.WaitUntil(() => game.Texts.Contains("page:privacy.html"));
        game.Tap("Copy");
        game.Escape();
        game.WaitUntil(() => !game.Shows<UILinkPopup>());
        Assert.Equal(["page:privacy.html"], game.Links.Copied);
        Assert.True(game.Shows<UIPrivacyPopup>());
    });

    [Fact]
    public void The_privacy_popup_returns_until_it_is_accepted_and_the_tutorial_until_it_is_done()
    {
        using var device = WholeGame.NewDevice();

        device.Run(game =>
        {
            game.Tap("UIClickTerms");
            game.Tap("UIClickPrivacy");
            Assert.Equal(["page:terms.html", "page:privacy.html"], game.Links.Opened);
            // The popup is dismissed without being accepted, so it must be there again in the next
            // session, where tapping Accept would otherwise fail.
            game.Escape();
            Assert.Equal(Scenes.FTUE, NextScene(game));
        });
        device.Run(game =>
        {
            game.Tap("Accept");
            Assert.Equal(Scenes.FTUE, NextScene(game));
        });
        device.Run(game =>
        {
            Assert.Equal(Scenes.FTUE, NextScene(game));
            // The step is marked directly instead of playing the tutorial, which is enough to send
            // the next session to the title.
            ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialStep.IsFTUECompeted);
        });
        device.Run(game =>
        {
            Assert.Equal(Scenes.PreLoader, NextScene(game));
            // SceneLoader still names Balance although the stage has moved on, which is why
            // NextScene asks the stage.
            Assert.Equal((Scenes.Balance, false), (SceneLoader.CurrentScene, game.Shows<UIPrivacyPopup>()));
        });
    }

    [Fact]
    public void A_load_happens_out_of_sight_and_out_of_reach() => EmptyStage.Run((game, canvas) =>
    {
        var taps = 0;
        // The red canvas outlives the load and serves as a detector: red pixels mean the curtain
        // has a gap, and counted taps mean input got through.
        canvas.With(Image.Solid(Color.Red).Stretched(), Kit.TapCatcher(() => taps++));
        Stage.Define((int)Scenes.LoadingScene, "Curtain", () => [new LoadingScreen()]);
        Stage.Define((int)Scenes.MainMenu, "Target", () => [new SceneObject("Target")]);
        int UncoveredPixels()
        {
            // At a scale of 0.1 the picture is 108 by 192 pixels, so the last assertion expects
            // the whole of it to be red again.
            using var picture = game.Photograph(0.1f);
            return picture.Pixels.Count(pixel => pixel is { Red: > 240, Green: < 30 });
        }

        SceneLoader.LoadScene(Scenes.MainMenu);
        game.Tap(Screen.Size / 2f);
        game.WaitUntil(() => game.Shows("Target"));
        Assert.Equal((0, 0), (UncoveredPixels(), taps));

        // The curtain stays until the new scene reports that it is ready; only then does the
        // lifting begin that is timed here.
        SceneLoader.EndSceneInitialization();
        Assert.InRange(game.WaitUntil(() => !SceneLoader.InProgress), 1.5f, 2.5f);
        Assert.Equal(108 * 192, UncoveredPixels());
    });

    private static Scenes NextScene(GameDriver game)
    {
        // Gives the first scene 2 seconds to hand over, then returns whichever scene is active.
        game.WaitUntil(() => Stage.ActiveScene.Index != (int)Scenes.Balance, 2f);
        return (Scenes)Stage.ActiveScene.Index;
    }
}
