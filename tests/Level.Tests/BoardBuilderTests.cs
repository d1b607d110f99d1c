/*
 * Builds real boards of several shapes and checks that cells, checker picture and tiles all
 * describe the same rectangle. The expected sizes come from dividing one field of about 9.5 by
 * 12.35 units: 5 columns of 1.9 and 8 of 1.188 both make 9.5.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;

namespace Level.Tests;

public sealed class BoardBuilderTests
{
    // The field is the same on every board: its picture fills the clear width of the 1080 by 1920 screen.
    [Theory]
    [InlineData(5, 6, 1.9, 2.058)]
    [InlineData(7, 9, 1.357, 1.372)]
    [InlineData(8, 9, 1.188, 1.372)]
    [InlineData(8, 12, 1.188, 1.029)]
    public void The_board_s_shape_divides_the_one_field_into_its_cells(int width, int height, double cellX, double cellY) =>
        Headless.Run(_ =>
        {
            LevelTemplates.Register();
            Stage.Spawn(new LevelCamera());
            var builder = Stage.Spawn(Templates.Create<GameLevelBuilder>($"Builders/{EStory.MistyForest}"));
            var model = GameLevelGenerator.FromPicture([.. Enumerable.Repeat(new string('.', width), height)]);
            var hints = Stage.Spawn(new GameLevelHintController());
            var board = builder.Build(model, EStory.MistyForest, EHero.Wenloke, hints, isLastChapter: false);
            var checker = builder.Object.GetAllInChildren<SpriteRenderer>()
                .Single(renderer => renderer.Sprite?.Path.EndsWith("Checker") == true);

            Assert.Equal((cellX, cellY), (Math.Round(board.TileSize.X, 3), Math.Round(board.TileSize.Y, 3)));
            // One repeat of the checker picture spans two cells each way, so a 5 by 6 board tiles
            // it 2.5 by 3 times.
            Assert.Equal(new Vector2(width, height) / 2f, checker.Material!.Tiling);
            var (first, last) = (board.TilesGrid[0, 0].Bounds, board.TilesGrid[width - 1, height - 1].Bounds);
            // Row 0 is the top row, so the first tile gives the left and top edges and the last
            // gives the right and bottom.
            var tiled = Rect.Between(new Vector2(first.XMin, last.YMin), new Vector2(last.XMax, first.YMax));
            Assert.True(Vector2.Distance(checker.Bounds.Min, tiled.Min) + Vector2.Distance(checker.Bounds.Max, tiled.Max) < 1e-4f);
        });
}
