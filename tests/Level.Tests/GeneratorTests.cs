/*
 * Checks that generated boards hold the requested pieces and can be walked. AssertPlayable seeds
 * Chance, generates a board, counts its pieces and hands it to AssertConnected, which floods it
 * from the start cell. The other tests feed drawn pictures to the repair and fog wave steps, or
 * ask for shapes at the limits.
 */
using CoreGame;
using DezeZudirov;
using DezeZudirov.DataContext;
using Gridwalker.Harness;
using Velmora.Services;

namespace Level.Tests;

public sealed class GeneratorTests
{
    [Fact]
    public void Every_shipped_level_is_playable_for_every_seed() => Headless.Run(Boot.Initialize, _ =>
    {
        ServiceLocator.Register(new DataContextService());
        var levels = new[] { EStory.HowToStory, EStory.MistyForest }
            .SelectMany(story => ServiceLocator.Get<ServiceStories>().GetStory(story).Levels).ToList();
        // Guards the loop below: levels missing from the stories would otherwise go unchecked
        // without a failure.
        Assert.Equal(86, levels.Count);
        foreach (var level in levels)
        {
            for (var seed = 0; seed < 60; seed++)
                AssertPlayable(level.DifficultModel, seed);
        }
    });

    // Crowded boards are the ones on which a fury's or the entrance's cell used to be cut off.
    [Theory]
    [InlineData(7, 9, 8, 14, 3)]
    [InlineData(8, 12, 14, 24, 5)]
    [InlineData(3, 5, 2, 3, 1)]
    public void A_crowded_board_is_playable_for_every_seed(int width, int height, int obstacles, int spirits, int furies) =>
        Isolated.Run(() =>
    {
        for (var seed = 0; seed < 1500; seed++)
            AssertPlayable(Shape(width, height, obstacles, spirits, furies), seed);
    });

    /// <summary>
    /// A 4 by 4 board has 16 cells. Even 7 obstacles, 7 spirits, a fury and the hero fill it
    /// exactly, leaving nothing for the cells that must stay clear.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(0, 40)]
    [InlineData(7, 7)]
    public void Counts_that_cannot_fit_are_an_error(int obstacles, int spirits) => Isolated.Run(() =>
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => new GameLevelGenerator().GenerateRandomLevel(Shape(4, 4, obstacles, spirits, 1), 1f));
        Assert.Contains("4 by 4", error.Message);
    });

    /// <summary>
    /// Boards of 15, 45, 75, 105 and 144 cells get 1, 2, 2, 4 and 4 angels, so the number does not
    /// rise with every added row.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1)]
    [InlineData(5, 9, 2)]
    [InlineData(5, 15, 2)]
    [InlineData(7, 15, 4)]
    [InlineData(12, 12, 4)]
    public void Angels_follow_the_size_of_the_board(int width, int height, int angels) => Isolated.Run(() =>
        Assert.Equal(angels,
            Count(new GameLevelGenerator().GenerateRandomLevel(Shape(width, height, 0, 1, 0), 1f), ETileTag.IsAngel)));

    [Fact]
    public void A_walled_in_spirit_keeps_its_place_and_gets_a_corridor() => Isolated.Run(() =>
    {
        // The spirit in the corner has only two neighbours, both obstacles, so no walk can touch
        // it until one of them gives way.
        var board = GameLevelGenerator.FromPicture("MO...", "O....", "....P");
        List<GeneratorCellModel> free = [board.Grid[4, 0], board.Grid[3, 0]];

        Assert.True(GameLevelGenerator.EnsureConnectivity(board, ETileTag.IsMormo, free, ensureBoundariesAccessible: true));

        Assert.Contains(ETileTag.IsMormo, board.Grid[0, 0].CellTags);
        // The count is still two, so the obstacle that opened the corridor has to stand elsewhere
        // instead of vanishing.
        Assert.Equal(2, Count(board, ETileTag.IsObstacle));
        AssertConnected(board, "after the repair");
    });

    [Fact]
    public void A_fog_wave_takes_only_empty_cells_and_never_cuts_the_board() => Isolated.Run(() =>
    {
        var board = GameLevelGenerator.FromPicture("P.O..", "A....", "..O.M");
        // Cells with the Close tag alone are plain ground. Clearing that tag turns them into the
        // empty cells the wave may take, while hero, angel, obstacles and spirit keep theirs.
        var empty = board.Grid.Where(cell => cell.CellTags.Count == 1 && cell.CellTags[0] == ETileTag.Close).ToList();
        empty.ForEach(cell => cell.CellTags.Clear());

        // Both shares are at their maximum, so only the rules of the wave itself can hold back fog
        // or a spirit.
        var wave = new GameLevelGenerator().SpawnBossFogWithMormo(board, percentFog: 1f, percentGhost: 1f).ToList();

        Assert.Equal(empty.Select(cell => cell.Coordinates), wave.Select(fog => new Vector2Int(fog.X, fog.Y)));
        Assert.Contains(wave, fog => fog.ShouldSpawnMormo);
        // Cell (2, 1) lies between the obstacles at (2, 0) and (2, 2) and is the only way across.
        // It may take fog but no spirit, even at a full share.
        Assert.Contains((2, 1, false), wave);
        AssertConnected(board, "after the wave");
    });

    private static BalanceStoryLevelDifficultModel Shape(int width, int height, int obstacles, int spirits, int furies) => new()
    {
        Width = width,
        Height = height,
        ObstaclesCount = obstacles,
        Enemies = new() { [EGhostType.Mormo] = spirits, [EGhostType.Fury] = furies },
    };

    private static void AssertPlayable(BalanceStoryLevelDifficultModel shape, int seed)
    {
        // Seeding before each board makes a failure repeatable from the seed in the message.
        Chance.Seed(seed);
        var board = new GameLevelGenerator().GenerateRandomLevel(shape, 1f);
        // Fury may be absent from the enemies and then counts as zero, whereas a shape without a
        // Mormo entry throws here.
        Assert.Equal(
            (shape.ObstaclesCount, shape.Enemies[EGhostType.Mormo], shape.Enemies.GetValueOrDefault(EGhostType.Fury), 1),
            (Count(board, ETileTag.IsObstacle), Count(board, ETileTag.IsMormo),
                Count(board, ETileTag.IsFury), Count(board, ETileTag.IsPlayer)));

        // The start's neighbours and the middle of the top row must hold nothing but ground. A
        // width of 8 has two middle cells, 4 and 3; a width of 7 gives cell 3 twice.
        GeneratorCellModel[] keptClear =
            [.. Beside(board, board.Grid[board.StartCoordinates]), board.Grid[shape.Width / 2, 0],
                board.Grid[(shape.Width - 1) / 2, 0]];
        Assert.All(keptClear, cell => Assert.Equal([ETileTag.Close], cell.CellTags.Where(tag => tag != ETileTag.IsPlayer)));
        AssertConnected(board, $"{shape.Width}x{shape.Height}, seed {seed}");
    }

    /// <summary>A walk from the start must reach all free ground and a side of every spirit.</summary>
    private static void AssertConnected(GeneratorLevelModel board, string which)
    {
        // Spirits and obstacles are touched but not walked through. A spirit therefore counts as
        // reached from any side, yet cannot serve as the corridor to something behind it.
        var touched = new HashSet<GeneratorCellModel>();
        var next = new Stack<GeneratorCellModel>([board.Grid[board.StartCoordinates]]);
        while (next.TryPop(out var cell))
        {
            if (touched.Add(cell) && !cell.CellTags.Contains(ETileTag.IsMormo) && !cell.CellTags.Contains(ETileTag.IsObstacle))
                Beside(board, cell).ForEach(next.Push);
        }

        // Obstacles may stay untouched, since nobody has to reach them.
        var lost = board.Grid.FirstOrDefault(cell => !touched.Contains(cell) && !cell.CellTags.Contains(ETileTag.IsObstacle));
        Assert.True(lost == null, $"{lost?.Coordinates} is cut off: {which}");
    }

    /// <summary>
    /// Steps that leave the board are dropped before the grid is indexed, so border cells simply
    /// have fewer neighbours.
    /// </summary>
    private static List<GeneratorCellModel> Beside(GeneratorLevelModel board, GeneratorCellModel cell) =>
    [
        .. Movements.Cross.Select(step => cell.Coordinates + step)
            .Where(at => at.X >= 0 && at.Y >= 0 && at.X < board.CellsCount.X && at.Y < board.CellsCount.Y)
            .Select(at => board.Grid[at]),
    ];

    private static int Count(GeneratorLevelModel board, ETileTag tag) => board.Grid.Count(cell => cell.CellTags.Contains(tag));
}
