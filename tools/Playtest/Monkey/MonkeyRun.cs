using Gridwalker.Desktop;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>One device in a monkey's hands for a launch or three, and then in a sane player's. The seed decides it all.</summary>
public sealed class MonkeyRun(int seed, float minutes)
{
    private const int ActionsReported = 14;

    private static readonly int[] Launches = [1, 1, 1, 1, 1, 2, 2, 3];
    private static readonly string[] Languages = ["en", "ru", "es"];

    private readonly HashSet<string> _reached = [];
    private string? _failure;
    private bool _isStuck;

    /// <summary>What was in the save when the last launch ended.</summary>
    private string? _belongings;

    public MonkeyOutcome Play()
    {
        var dice = new Random(seed);
        using var device = WholeGame.NewDevice(seed);
        device.SystemLanguage = dice.Pick(Languages);
        device.Now += TimeSpan.FromHours(dice.Between(0f, 24f));
        if (dice.OneIn(3))
            device.Boot = BootWithCards;

        var secondsLeft = minutes * 60f;
        for (var left = dice.Pick(Launches); left > 0 && _failure == null; left--)
        {
            var (launchSeed, isLast) = (dice.Next(), left == 1);
            var seconds = isLast ? secondsLeft : secondsLeft * dice.Between(0f, 0.8f);
            try
            {
                device.Run(game => Launch(game, new Random(launchSeed), seconds, isLast));
            }
            catch (Exception error)
            {
                _failure = $"While the game started or quit: {error}";
            }

            secondsLeft -= seconds;
            device.Now += dice.ClockJump();
        }

        return new MonkeyOutcome([.. _reached], _failure, _isStuck);
    }

    /// <summary>With the window's own advertising in place of the scripted network.</summary>
    private static void BootWithCards()
    {
        App.Ads = new HouseAds();
        GridwalkerGame.Start(developer: false);
    }

    private void Launch(GameDriver game, Random dice, float seconds, bool isLast)
    {
        var monkey = new Monkey(game, dice);
        try
        {
            if (_belongings == null)
                monkey.Note(Openings.Arrange(game, dice));
            else if (Invariants.Belongings() is var loaded && loaded != _belongings)
                throw new InvalidDataException($"The game ended with {_belongings} and started with {loaded}.");

            Invariants.Watch(game);
            monkey.Play(seconds, _reached);
            if (isLast)
            {
                monkey.HandOver();
                game.GoHome(finishLevel: dice.OneIn(2));
            }

            _belongings = Invariants.Belongings();
            if (dice.OneIn(2))
                game.Kill();
        }
        catch (Exception error)
        {
            _isStuck = error is DriverException;
            _failure = $"""
                {(error is DriverException or InvalidDataException ? error.Message : error)}
                At {Time.UnscaledElapsed:0.00} s of a launch, in {string.Join(", ", Stage.Scenes)}, after:
                  {string.Join("\n  ", monkey.Trail.Take(1).Concat(monkey.Trail.Skip(1).TakeLast(ActionsReported)))}
                """;
            game.Kill();
        }
    }
}
