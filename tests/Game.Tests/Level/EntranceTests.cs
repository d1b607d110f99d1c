/*
 * Checks that the bitmaps of the hero and his pet are requested while he is still hidden, and that
 * drawing his entrance asks for no further size. The counts are read once before he comes out and
 * again after 20 photographs taken three steps apart.
 */
using CoreGame;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class EntranceTests
{
    private static readonly string[] HeroParts = ["cloak", "face", "lantern", "eyes", "flame"];
    private static readonly string[] PetParts = ["body", "wing", "eyesHappy", "mouthOpen"];

    [Fact]
    public void The_hero_and_his_pet_are_drawn_from_bitmaps_asked_for_before_he_comes_out() => WholeGame.Run(game =>
    {
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        LevelPlay.Load(new LevelSetup { Rows = ["M.P.M"] });
        game.Step();
        Assert.False(Stage.Find<GameLevelMainHero>(includeInactive: true)!.Object.IsActive);
        var asked = SizesAskedFor();
        Assert.DoesNotContain(0, asked);

        game.WaitFor<PetGreen>();
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step(3);
            game.Photograph().Dispose();
        }

        Assert.Equal(asked, SizesAskedFor());
    });

    /// <summary>
    /// Hero parts come first and pet parts after, so comparing two results compares the counts part
    /// by part.
    /// </summary>
    private static int[] SizesAskedFor() =>
    [
        .. HeroParts.Select(part => Sprite.Load($"Rigs/Hero/{part}")!.Rasters.SizesAskedFor),
        .. PetParts.Select(part => Sprite.Load($"Rigs/Pet/{part}")!.Rasters.SizesAskedFor),
    ];
}
