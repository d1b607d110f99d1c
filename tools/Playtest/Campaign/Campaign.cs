using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>One player's way from a first start to the last portal, in sittings with the game closed in between.</summary>
public sealed class Campaign(int seed, int levels = Campaign.AllLevels)
{
    public const int AllLevels = 86;

    /// <summary>This many losses in a row are a wall, not bad luck.</summary>
    private const int Wall = 20;

    /// <summary>He plays at noon and in the evening.</summary>
    private static readonly TimeSpan[] Breaks = [TimeSpan.FromHours(6), TimeSpan.FromHours(16)];

    public List<Attempt> Attempts { get; } = [];

    public int LevelsWon => Attempts.Count(attempt => attempt.IsWon);

    public bool IsOver => LevelsWon >= levels;

    /// <summary>What ended it early.</summary>
    public string? Failure { get; private set; }

    /// <summary>What the player had when he last closed the game.</summary>
    internal string? Belongings { get; set; }

    /// <param name="progress">Called after each sitting.</param>
    public void Play(Action? progress = null)
    {
        using var device = WholeGame.NewDevice();
        device.Optimized = levels > 20;
        for (var sitting = 0; !IsOver && Failure == null; sitting++)
        {
            // Every start seeds the game's chance anew, and must not deal the same boards again.
            device.Seed = unchecked(seed * 1009 + sitting);
            Failure = Sit(device);
            device.Now += Breaks[sitting % Breaks.Length];
            progress?.Invoke();
        }
    }

    internal void Record(Attempt attempt)
    {
        Attempts.Add(attempt);
        if (Attempts.TakeLast(Wall).Count(last => !last.IsWon) == Wall)
            throw new DriverException($"Level {attempt.Level} is a wall: it was lost {Wall} times in a row.");
    }

    private string? Sit(TestDevice device)
    {
        // Caught inside, because a run that throws hands back none of its attempts.
        string? fault = null;
        try
        {
            device.Run(game =>
            {
                try
                {
                    new Sitting(game, this).Play();
                }
                catch (Exception error)
                {
                    fault = error.ToString();
                }
            });
        }
        catch (Exception error)
        {
            fault ??= error.ToString();
        }

        return fault;
    }
}
