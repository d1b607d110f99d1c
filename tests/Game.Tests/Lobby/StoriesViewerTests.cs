/*
 * Checks the puzzle viewer, where a piece is lifted, tapped open, read and put back. Tests win a
 * few levels to own some pieces, open the viewer through OpenViewer and compare a piece's
 * rectangle with the one noted before the first tap. Whether a part is still new is read from the
 * stories service, which also shows that the state outlasts a restart.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;

namespace Game.Tests.Lobby;

public sealed class StoriesViewerTests
{
    private static readonly Vector2 Middle = Screen.Size / 2f;

    [Fact]
    public void A_new_part_opens_at_the_tenth_tap_and_stays_seen()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.SkipTutorial();
            game.WinLevels(1);
            game.EnterLobby();
            var (part, piece) = (Part(5), OpenViewer(game, "Piece5"));
            // Noted before the first tap, because the piece moves and grows after it.
            var home = piece.WorldRect;
            game.AssertHandOn("Piece5");
            game.Tap(piece);
            game.Wait(0.6f);

            for (var taps = 0; taps < 10; taps++)
            {
                // Checked before each tap, so the part must still be new after nine and open on
                // the tenth. The taps alternate between the middle and a point near the edge, so
                // they count wherever they land.
                Assert.True(part.IsNew);
                game.Tap(taps % 2 == 0 ? Middle : new Vector2(20f, 900f));
            }

            Assert.False(part.IsNew);
            game.Tap(Middle);
            game.Wait(1.6f);
            // The opened piece fills the whole board, and its text is shown with it.
            Assert.Equal(PuzzleStage.BoardSize, piece.Size);
            Assert.Contains(UtilitsLanguage.GetStoryPartText(part), game.Texts);

            game.Tap(Middle);
            game.Wait(0.6f);
            Assert.Equal(home, piece.WorldRect);
        });
        // The part is read from the service in a fresh run, so the value must come from storage.
        device.Restart(TimeSpan.Zero, _ => Assert.False(Part(5).IsNew));
    }

    [Fact]
    public void Escape_puts_a_piece_back_whatever_it_is_doing_and_a_missing_part_only_says_where_it_hides() => WholeGame.Run(game =>
    {
        game.SkipTutorial();
        game.WinLevels(2);
        game.EnterLobby();
        var missing = OpenViewer(game, "Piece9");
        var missingHome = missing.WorldRect;
        // A missing piece answers taps by moving and naming its chapter, but never enters the part
        // view. Left alone for 4.5 seconds it goes home and the tip disappears.
        for (var taps = 0; taps < 3; taps++)
            game.Tap(missing);

        Assert.False(game.Find<PuzzleStage>().IsPartView);
        Assert.NotEqual(missingHome, missing.WorldRect);
        Assert.Contains(string.Format(Localization.Translate("Lobby/piece_in_chapter"), 1), game.Texts);
        game.Wait(4.5f);
        Assert.Equal(missingHome, missing.WorldRect);
        Assert.False(game.Shows("LockedTip"));

        // While it rises, and while it shakes under the taps.
        foreach (var (name, taps) in ((string, int)[])[("Piece1", 0), ("Piece3", 3)])
        {
            var piece = game.Find(name);
            var home = piece.WorldRect;
            game.Tap(piece);
            // With no taps, Escape comes after 0.1 s, during the rise; with three, the piece first
            // gets 0.6 s to arrive.
            game.Wait(taps > 0 ? 0.6f : 0.1f);
            for (var i = 0; i < taps; i++)
                game.Tap(Middle);

            game.Escape();
            game.Wait(1f);
            Assert.Equal(home, piece.WorldRect);
        }

        // Three taps are short of the ten that open a part, so the interrupted piece must still
        // count as new.
        Assert.True(Part(3).IsNew);
        game.Escape();
        game.Reach<MainScreen>();
    });

    /// <summary>
    /// Part ids start at 1 and the list at 0.
    /// </summary>
    private static StoryPartModel Part(int id) => ServiceLocator.Get<ServiceStories>().GetStoryParts(EStory.HowToStory)[id - 1];

    private static SceneObject OpenViewer(GameDriver game, string piece)
    {
        game.Open<StoriesViewerScreen>("UIStoryViewerClick");
        return game.Find(piece);
    }
}
