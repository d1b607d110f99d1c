using System.Diagnostics;
using Gridwalker.Desktop;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>One device in a monkey's hands for a launch or three, and then in a sane player's. The seed decides it all.</summary>
public sealed class MonkeyRun(int seed, float minutes)
{
    private const int ActionsReported = 14;

    /// <summary>Seconds of play in which the monkey may change the wallet before a power cut.</summary>
    private const float MonkeyUntilCut = 60f;

    private static readonly int[] Launches = [1, 1, 1, 1, 1, 2, 2, 3];
    private static readonly string[] Languages = ["en", "ru", "es"];
    // What is no regular file is the rarer damage and the harder to handle, so it comes up more often.
    private static readonly string[] Damages = ["garbage", "empty", "half", "folder", "folder", "pipe", "pipe"];
    private static readonly string[] NoFiles = ["empty", "folder", "pipe"];

    /// <summary>The saved values that hold the belongings.</summary>
    private static readonly string[] Belongings = ["PlayerResources", "ProgressionStories", "HeroesProgress"];

    private readonly HashSet<string> _reached = [];
    private string? _failure;
    private bool _isStuck;

    /// <summary>What the save holds when the last launch ended, for the next start to find again.</summary>
    private string[]? _belongings;

    /// <summary>What a restart straight after a power cut may hold: all that the cut frame had or none of it.</summary>
    private string[]? _cut;

    /// <summary>What was done to a saved file between two launches, which then may lose what it held.</summary>
    private (string Kind, string Path)? _damage;

    private (int FreeSilver, DateTime LastComeback) _allowance = (-1, default);

    /// <summary>How the last launch ended, for a fault that shows only at the next start.</summary>
    private string[] _lastActions = [];

    public MonkeyOutcome Play()
    {
        var dice = new Random(seed);
        using var device = WholeGame.NewDevice(seed);
        device.SystemLanguage = dice.Pick(Languages);
        device.Now += TimeSpan.FromHours(dice.Between(0f, 24f));
        var withCards = dice.OneIn(3);
        device.Boot = () => Boot(withCards);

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

            if (_cut != null && _failure == null)
            {
                // What the cut is checked by holds none of these, so a file of another value may be spoilt as well.
                _damage = dice.OneIn(2) ? Damage(device.DataFolder, dice, spared: Belongings) : null;
                StartAfterTheCut(device);
            }

            secondsLeft -= seconds;
            device.Now += dice.ClockJump();
            _damage = left > 1 && dice.OneIn(2) ? Damage(device.DataFolder, dice) : null;
        }

        return new MonkeyOutcome([.. _reached], _failure, _isStuck);
    }

    /// <summary>
    /// Plays on until the power goes in the middle of a save, a few file operations after the wallet has changed, which
    /// with the end of that frame is inside the commit of its action. What one frame changes reaches the disk together, but
    /// a value may wait for a later frame's commit, so the save then holds what some frame ended with since the one before
    /// the wallet changed, or what the cut frame had: never a mixture of two.
    /// </summary>
    private void CutThePower(GameDriver game, Monkey monkey, MonkeyFiles files, Random dice)
    {
        // Half the cuts fall among the first files of the action, the rest anywhere in a commit of a few keys.
        var operations = dice.Next(1, dice.OneIn(2) ? 5 : 31);
        monkey.Note($"cut the power at the {operations}th file operation after the wallet changes");
        List<string> held = [Invariants.Belongings()];
        var isArmed = false;
        var isAfterTheCut = false;
        void Hold()
        {
            // Nothing reaches the disk after the cut, so the frames that follow it have no say.
            var now = Invariants.Belongings();
            if (isAfterTheCut)
                return;
            isAfterTheCut = files.IsCut;
            if (!isArmed)
                held = [now];
            else if (!held.Contains(now))
                held.Add(now);
        }

        game.Stepped += Hold;
        ServiceLocator.Get<ServiceResources>().OnValueChanged += (_, _) =>
        {
            if (!isArmed)
                files.CutAfter(operations);
            isArmed = true;
        };

        // The cut leaves the frame at once, and may be logged on its way too: it is no fault of the game's.
        game.AllowsExceptions = true;
        monkey.MayFillTheDisk = false;
        try
        {
            for (var played = 0f; played < MonkeyUntilCut && !files.IsCut; played += 0.5f)
                monkey.Play(0.5f, _reached);
        }
        catch (MonkeyFiles.PowerCut)
        {
            Hold();
        }

        _cut = [.. held];
    }

    /// <summary>
    /// Starts again at once on what the power cut left, before the clock has moved, and checks that the save holds the cut
    /// frame's action wholly or not at all.
    /// </summary>
    private void StartAfterTheCut(TestDevice device)
    {
        try
        {
            device.Run(_ =>
            {
                CheckTheSpoiltFile(isLoaded: false);
                var loaded = Invariants.Belongings();
                if (!_cut!.Contains(loaded))
                {
                    _failure = $"""
                        The power went with one of {string.Join(" or ", _cut!)}, and the game started with {loaded}. The launch before ended:
                          {string.Join("\n  ", _lastActions)}
                        """;
                }

                Saves.Commit();
                _belongings = [Invariants.Belongings()];
            });
        }
        catch (Exception error)
        {
            _failure = $"While the game started after a power cut: {error}";
        }

        (_cut, _damage) = (null, null);
    }

    /// <summary>
    /// The start must never have opened a spoilt entry that is no regular file, and where it loaded that value, must have
    /// moved the entry out of the way. Some values are loaded only once their screen is shown, which a start after a power
    /// cut never does.
    /// </summary>
    private void CheckTheSpoiltFile(bool isLoaded)
    {
        if (_damage is not var (kind, path))
            return;

        if (Saves.Files is MonkeyFiles { HasOpenedNoFile: true })
            throw new InvalidDataException($"The start opened {path} to read it, and it is {kind}.");
        if (isLoaded && (Directory.Exists(path) || IsPipe(path)))
            throw new InvalidDataException($"{path} is still no regular file after the start.");
    }

    /// <summary>Spoils one saved value as a crash, a full disk or another program might.</summary>
    private static (string Kind, string Path)? Damage(string dataFolder, Random dice, string[]? spared = null)
    {
        var saves = Directory.GetFiles(Path.GetFullPath(Path.Combine(dataFolder, StorageFactory.StorageFolder)))
            .Where(path => !Path.GetFileName(path).StartsWith('.') && !(spared ?? []).Contains(Path.GetFileName(path)))
            .Order(StringComparer.Ordinal).ToList();
        if (saves.Count == 0)
            return null;

        var (kind, path) = (dice.Pick(Damages), dice.Pick(saves));
        var text = File.ReadAllText(path);
        File.Delete(path);
        switch (kind)
        {
            case "garbage":
                File.WriteAllText(path, new string((char)dice.Next('!', '~'), dice.Next(1, 200)));
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "half":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
        }

        return (kind, path);
    }

    private static bool IsPipe(string path)
    {
        using var test = Process.Start("test", ["-p", path])!;
        test.WaitForExit();
        return test.ExitCode == 0;
    }

    /// <summary>
    /// Each launch has a disk of its own, which the monkey can fill up or cut the power of, and which knows the spoilt path
    /// that is not to be opened.
    /// </summary>
    /// <param name="withCards">With the window's own advertising in place of the scripted network.</param>
    private void Boot(bool withCards)
    {
        Saves.Files = new MonkeyFiles { NoFile = _damage is var (kind, path) && NoFiles.Contains(kind) ? path : null };
        if (withCards)
            App.Ads = new HouseAds();
        GridwalkerGame.Start(developer: false);
    }

    private void Launch(GameDriver game, Random dice, float seconds, bool isLast)
    {
        var monkey = new Monkey(game, dice);
        try
        {
            if (_damage is var (kind, path))
            {
                monkey.Note($"started on a save whose {Path.GetFileName(path)} is {kind}");
                CheckTheSpoiltFile(isLoaded: true);
            }
            else if (_belongings == null)
            {
                monkey.Note(Openings.Arrange(game, dice));
            }
            else if (Invariants.Belongings() is var loaded && !_belongings.Contains(loaded))
            {
                throw new InvalidDataException($"""
                    The game ended with {string.Join(" or ", _belongings)} and started with {loaded}. The launch before ended:
                      {string.Join("\n  ", _lastActions)}
                    """);
            }

            var watch = Invariants.Watch(game);
            watch.Allowance = _damage == null ? _allowance : (-1, default);
            monkey.Play(seconds, _reached);
            if (isLast)
            {
                monkey.HandOver();
                game.GoHome(finishLevel: dice.OneIn(2));
            }

            // What a full disk held back goes with the next save; this is it.
            var files = (MonkeyFiles)Saves.Files;
            files.Refuses = false;
            Saves.Commit();
            (_belongings, _allowance) = ([Invariants.Belongings()], watch.Allowance);
            // A cut is checked by a start straight after it, so it is worth having at every other launch end.
            if (dice.OneIn(2))
            {
                CutThePower(game, monkey, files, dice);
                game.Kill();
            }
            else if (dice.OneIn(3))
            {
                game.Kill();
            }

            _lastActions = [.. monkey.Trail.TakeLast(ActionsReported)];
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
