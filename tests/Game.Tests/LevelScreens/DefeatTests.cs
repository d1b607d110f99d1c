/*
 * Follows the hero from a deadly hit to the shield that saves him, the revive offer or the lose
 * screen. The shield test plays its own level, while the others start from Fall, which returns
 * with the revive popup open and a known number of gems. From there they accept, are refused or
 * decline, and check health, wallet, countdown and sound.
 */
using CORE;
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using static Game.Tests.LevelScreens.Looking;

namespace Game.Tests.LevelScreens;

public sealed class DefeatTests
{
    [Fact]
    public void AReadyShieldSavesTheHeroOnceAndThenRecharges() => WholeGame.Run(game =>
    {
        Endings.UnlockShield().Health = 1;
        var level = LevelPlay.Start(game, Endings.FourSpirits);
        var charge = game.Find("Skill/Charge").Get<Image>()!;
        Assert.Equal(1f, charge.FillAmount);

        level.Tap(2, 2);
        game.Tap(level.PointOf(2, 1));
        game.WaitUntil(() => game.Shows("FlyingShield"));
        game.Wait(3f);
        Assert.Equal((1, false, false), (level.Health, game.Shows<RevivePopup>(), game.Shows("FlyingShield")));

        game.Clock.Advance(TimeSpan.FromMinutes(15));
        game.Tap("SkillButton");
        game.Wait(1.5f);
        // Half a charge after 15 minutes means a recharge of 30. The few seconds played since the
        // shield was used bring the time left just under 15 minutes, hence 14m in the text, and
        // fit within the tolerance.
        Assert.Equal(0.5f, charge.FillAmount, 0.01f);
        Assert.Contains(game.Texts, text => text.StartsWith("Ready in 14m") && text.Contains("+1"));
        game.WaitUntil(() => !game.Shows("Skill/Tip"), limit: 4f);

        // The shield is still recharging, so this hit reaches the last heart.
        level.Open(Movements.Left);
        game.WaitFor<RevivePopup>();
    });

    [Theory]
    [InlineData("ReviveForGems", 0, "revive_gems")]
    [InlineData("ReviveForVideo", 30, "revive_ads")]
    public void AReviveGivesFullHealthAndIsOfferedOnlyOnce(string button, int gemsLeft, string logged) => WholeGame.Run(game =>
    {
        var level = Fall(game, gems: 30);
        Assert.False(game.IsPriceRed("ReviveForGems"));
        // A double tap must still buy one revive: the gems go from 30 to 0 once, and one event is
        // logged.
        game.DoubleTap(game.ScreenPoint(game.Find(button)));
        game.Wait(12f);
        game.Answer(gemsLeft == 0 ? UtilitsLanguage.ReviveGemsSuccess : UtilitsLanguage.ReviveAdsSuccess);
        game.WaitUntil(() => level.IsIdle);
        Assert.Equal((3, gemsLeft), (level.Health, Wallet[EResourceType.Gem]));
        Assert.Single(game.Analytics.Named(logged));

        // Two of the three restored hearts are spent, so the next spirit kills and the lose screen
        // must come without a second offer.
        level.Board.Stats.SpendLives(2);
        level.Open(Movements.Left);
        game.WaitFor<LoseScreen>(limit: 6f);
        Assert.False(game.Shows<RevivePopup>());
    });

    [Theory]
    [InlineData("ReviveForGems", AdOutcome.Watched)]
    [InlineData("ReviveForVideo", AdOutcome.Skipped)]
    [InlineData("ReviveForVideo", AdOutcome.Unavailable)]
    public void ARefusedReviveHoldsTheCountdownWhichThenRunsOut(string button, AdOutcome video) => WholeGame.Run(game =>
    {
        // The outcome of the video matters only for the video button. The gem button is refused
        // because 29 gems are one short of the price.
        game.Ads.Video = video;
        var level = Fall(game, gems: 29);
        Assert.True(game.IsPriceRed("ReviveForGems"));
        game.WaitUntil(() => game.TextOf("Countdown") == "6");
        game.Tap(button);
        // Far longer than the six seconds left, so a countdown that ran on behind the message
        // would have ended.
        game.Wait(15f);
        game.Answer(button == "ReviveForGems" ? UtilitsLanguage.ReviveGemsError : UtilitsLanguage.ReviveAdsError);
        Assert.Equal("6", game.TextOf("Countdown"));
        Assert.True(game.CanTap(button));

        // WaitUntil returns the seconds it took. About six shows that the countdown went on from
        // where it stood and did not start again.
        Assert.InRange(game.WaitUntil(game.Shows<LoseScreen>), 5.5f, 6.1f);
        Assert.Equal((true, 29, "0"), (level.Logic.IsDeath, Wallet[EResourceType.Gem], game.TextOf("Countdown")));
    });

    [Theory]
    [InlineData(1.1f, 28, "Leave", Scenes.MainMenu)]
    [InlineData(1.3f, 32, "Retry", Scenes.GameLevel)]
    public void DecliningPaysCoinsByDifficultyAndBothButtonsEndTheLament(float difficulty, int coins, string button, Scenes next) =>
        WholeGame.Run(game =>
        {
            Fall(game, gems: 0);
            // Reflection sets the difficulty on the level already in play, before the popup is
            // closed and the coins are paid.
            typeof(StoryLevelModel).GetProperty(nameof(StoryLevelModel.DifficultValue))!.SetValue(Handover.SelectedLevel, difficulty);
            var before = Wallet[EResourceType.Coin];
            game.Tap("RevivePopup/Close");
            game.Wait(12f);
            Assert.Equal(($"{coins}", before + coins), (game.TextOf("LoseScreen/Coins"), Wallet[EResourceType.Coin]));
            Assert.True(Laments());

            game.Tap(button);
            // Checked right after the tap and before the next scene is awaited, so the button
            // itself must end the loop.
            Assert.False(Laments());
            game.AwaitScene(next);
            Assert.False(game.Shows<LoseScreen>());
        });

    private static bool Laments() => AudioOutput.Playing.Any(source => source.Clip == Sounds.UI.ui_lose_screen_loop);

    private static LevelPlay Fall(GameDriver game, int gems)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Level = 2, Health = 3, Rows = Endings.FourSpirits });
        // Leaves one of three hearts, so the spirit above deals the deadly hit. The gems are set
        // before it, so the popup opens on the amount under test.
        level.Board.Stats.SpendLives(2);
        Wallet.HardSetResources(EResourceType.Gem, gems);
        level.Open(Movements.Up);
        game.WaitFor<RevivePopup>();
        game.Wait(1.5f);
        return level;
    }
}
