using Gridwalker.Desktop;
using Gridwalker.Harness;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>Does whatever hands, window and clock can do, at any moment. Between fits it plays well, to get far.</summary>
internal sealed partial class Monkey
{
    private const float UsualFrame = 1f / 60f;

    private static readonly float[] Frames = [UsualFrame, UsualFrame, UsualFrame, 1f / 30f, 1f / 144f, Time.MaxDelta];
    private static readonly float[] LongestRests = [0f, 0.05f, 0.3f, 0.3f, 1f];
    private static readonly float[] Senses = [0f, 0.3f, 0.8f, 0.97f];

    private readonly GameDriver _game;
    private readonly Random _dice;
    private readonly Action[] _whims;
    private readonly ScriptedAds _ads;
    private readonly bool _asksAngels;

    /// <summary>It never aims at a button that cuts the tutorial or a level short.</summary>
    private readonly bool _isPatient;

    /// <summary>The share of its actions that a good player would take too.</summary>
    private float _sense;
    private float _longestRest;

    public Monkey(GameDriver game, Random dice)
    {
        (_game, _dice, _ads) = (game, dice, new ScriptedAds(game, dice));
        (_asksAngels, _isPatient) = (dice.OneIn(2), !dice.OneIn(3));
        (int Weight, Action Act)[] whims =
        [
            (36, Tap), (5, DoubleTap), (4, Mash), (4, Hold), (8, Drag), (5, Judge), (3, PressAndKeep), (2, Slip), (1, Wheel),
            (5, Escape), (2, TapTwoAtOnce), (2, Pause), (2, Stall), (2, JumpClock), (2, ChangeAds), (1, Idle), (2, ChangeMood),
            (1, FillTheDisk),
            (dice.OneIn(8) ? 2 : 0, Look),
        ];
        _whims = [.. whims.SelectMany(whim => Enumerable.Repeat(whim.Act, whim.Weight))];
    }

    /// <summary>What it has done, oldest first.</summary>
    public List<string> Trail { get; } = [];

    /// <summary>
    /// Whether the disk may fill up. Not while the power is about to be cut: what a full disk held back is rightly lost
    /// then, and the cut would no longer say whether a commit was kept whole.
    /// </summary>
    public bool MayFillTheDisk { get; set; } = true;

    public void Note(string action) => Trail.Add($"{Time.UnscaledElapsed,7:0.00} {action}");

    /// <param name="seconds">Of frames; jumps of the clock do not count.</param>
    /// <param name="reached">Gets the names of the screens and moments that it meets.</param>
    public void Play(float seconds, HashSet<string> reached)
    {
        ChangeMood();
        string[] sights = [];
        for (var end = Time.UnscaledElapsed + seconds; Time.UnscaledElapsed < end;)
        {
            if (_dice.NextSingle() >= _sense || !PlayWell())
                _dice.Pick(_whims)();

            // Whatever has just begun to come or go is at its most fragile.
            var before = sights;
            sights = [.. Invariants.OpenScreens().Select(screen => screen.GetType().Name), .. MomentsOfLevel()];
            reached.UnionWith(sights);
            if (!sights.SequenceEqual(before) && _dice.OneIn(4))
                _dice.Pick<Action>([Mash, Escape, TapTwoAtOnce, PressAndKeep])();

            _game.Wait(_dice.Between(0f, _longestRest));
        }
    }

    /// <summary>Lets go of the pointer and of the machine, and leaves the game as it is.</summary>
    public void HandOver()
    {
        Note("hand over to a sane player");
        _game.FrameSeconds = UsualFrame;
        _game.Release();
    }

    private void ChangeMood()
    {
        (_sense, _longestRest, _game.FrameSeconds) = (_dice.Pick(Senses), _dice.Pick(LongestRests), _dice.Pick(Frames));
        Note($"frames of {_game.FrameSeconds:0.000} s");
    }

    /// <summary>No other frame is drawn. Pictures are dear, so most monkeys never look.</summary>
    private void Look()
    {
        Note("look");
        _game.Photograph(scale: 0.05f).Dispose();
    }

    private void Idle()
    {
        Note("idle");
        _game.Wait(_dice.Between(1f, 12f));
    }

    private void Escape()
    {
        Note("escape");
        QueueBack();
        _game.Step();
    }

    private static void QueueBack()
    {
        if (App.Ads is HouseAds cards)
            cards.FilterBackKey();
        else
            Input.QueueBack();
    }

    private void Pause()
    {
        var away = _dice.ClockJump().Duration();
        Note($"minimise for {away}");
        _game.Pause(away);
    }

    private void Stall()
    {
        Note("long frames");
        var usual = _game.FrameSeconds;
        _game.FrameSeconds = _dice.Between(0.1f, 3f);
        _game.Step(_dice.Next(1, 6));
        _game.FrameSeconds = usual;
    }

    private void JumpClock()
    {
        var jump = _dice.OneIn(4) ? Time.Now.Date.AddDays(1).AddSeconds(-_dice.Between(0f, 3f)) - Time.Now : _dice.ClockJump();
        Note($"move the clock by {jump}");
        _game.Clock.AdjustTime(_game.Clock.GetUtcNow() + jump);
        _game.Step();
    }

    /// <summary>The disk fills up, or has room again.</summary>
    private void FillTheDisk()
    {
        if (Saves.Files is not MonkeyFiles files || !MayFillTheDisk)
            return;

        // Between two commits, as a disk that fills up in the middle of one fails that commit as a whole, and a player
        // who has been told already is owed nothing new until a commit has worked again.
        Saves.Flush();
        files.Refuses = !files.Refuses;
        Note(files.Refuses ? "the disk refuses writes" : "the disk takes writes again");
    }

    private void ChangeAds()
    {
        _ads.Change();
        Note($"video {_game.Ads.Video}, interstitial {_game.Ads.Interstitial}");
    }
}
