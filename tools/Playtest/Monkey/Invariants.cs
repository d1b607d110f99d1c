using CORE;
using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.SoundManager;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>What must hold whatever the player does. A broken rule throws; a game that goes nowhere throws a <see cref="DriverException"/>.</summary>
internal sealed partial class Invariants
{
    /// <summary>Seconds between the checks that search the scene.</summary>
    private const float SearchInterval = 0.25f;

    /// <summary>Parts of the logged errors that mean a fault. The others report a refusal or are mere notes.</summary>
    private static readonly string[] Alarms = ["cannot reach", "ТАКОГО БЫТЬ", "Такого не", "Cannot register", "NULL", "IMPOSSIBLE", "IS MAXIMUM", "was asked for while"];

    private readonly GameDriver _game;
    private readonly Dictionary<string, double> _since = [];
    private readonly Dictionary<string, double> _lastSeen = [];
    private string? _fault;
    private double _lastSearch;
    private double _thisSearch;

    public Invariants(GameDriver game)
    {
        _game = game;
        Wallet.OnValueChanged += (resource, amount) => _fault ??= amount < 0 ? $"The wallet holds {amount} of {resource}." : null;
        Log.Written += entry => _fault ??= entry.Kind == LogKind.Error && Alarms.Any(entry.Text.Contains) ? $"Logged: {entry.Text}" : null;
    }

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    private static HeroModel Hero => ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!;

    /// <summary>All that a restart must leave as it was. Energy is not among it, since it grows while the game is closed.</summary>
    public static string Belongings() => string.Join(", ", Enum.GetValues<EResourceType>()
        .Except([EResourceType.None, EResourceType.Energy]).Select(resource => $"{Wallet[resource]} {resource}")
        .Append($"{ServiceLocator.Get<ServiceStories>().TotalStars} stars")
        .Append($"hero {(Hero.Level, Hero.StarLevel, Hero.Health, Hero.Memory, Hero.Speed, Hero.FreeStats)}"));

    /// <summary>Without the small views that only borrow a screen's showing and hiding.</summary>
    public static List<UIBaseScreen> OpenScreens() => Stage.FindAll<UIBaseScreen>().FindAll(screen => screen.Object.Size.Y > Screen.Height / 2f);

    /// <summary>Call after every frame.</summary>
    public void Check()
    {
        Never(_fault != null, _fault!);
        Never(Time.Scale is not (>= 0f and <= 1f), "The time scale is out of bounds.");
        var logic = GameLevelLogic.Exist && GameLevelLogic.Instance.GameBoard != null ? GameLevelLogic.Instance : null;
        if (logic != null)
            CheckCounters(logic);

        if (Time.UnscaledElapsed - _thisSearch < SearchInterval)
            return;

        (_lastSearch, _thisSearch) = (_thisSearch, Time.UnscaledElapsed);
        Never(_game.MissingContent.Count > 0, $"Missing: {_game.MissingContent.Min}");
        CheckProgress();
        CheckLoops(logic);
        CheckScreens();
        if (Stage.FindAll<Label>().Find(label => label.Text.Contains("{0") || label.Text.Contains("NaN") || label.Text.StartsWith('-')) is { } garbled)
            WrongAfter(1f, true, $"{garbled.Object.Path} is garbled");

        if (logic != null && !SceneLoader.InProgress)
            CheckBoard(logic);
    }

    private static void Never(bool isBroken, string fault)
    {
        if (isBroken)
            throw new InvalidDataException(fault);
    }

    /// <summary>Whether the state has been found at every search for that long. The time of an advertising card does not count.</summary>
    private bool Lasts(float seconds, bool isFound, string state)
    {
        if (!isFound || Time.IsHeld)
            return false;

        if (_lastSeen.GetValueOrDefault(state, -1) < _lastSearch)
            _since[state] = _thisSearch;

        _lastSeen[state] = _thisSearch;
        return _thisSearch - _since[state] > seconds;
    }

    private void WrongAfter(float seconds, bool isFound, string state) => Never(Lasts(seconds, isFound, state), $"For {seconds} s: {state}.");

    private void StuckAfter(float seconds, bool isFound, string state)
    {
        if (Lasts(seconds, isFound, state))
            throw new DriverException($"For {seconds} s: {state}. On the screen: {string.Join(" | ", _game.Texts)}");
    }

    private void CheckProgress()
    {
        var (hero, energy) = (Hero, ServiceLocator.Get<ServiceEnergy>());
        Never(hero.FreeStats < 0 || hero.Level > hero.MaxLevel, "The hero has spent points or levels that he did not have.");
        Never(hero.Health > hero.MaxHealth || hero.Memory > hero.MaxMemory || hero.Speed > hero.MaxSpeed, "A stat has outgrown its limit.");
        Never(ServiceLocator.Get<ServiceTreasury>().LostChest < 0, "More free chests were opened than a day has.");
        StuckAfter(5f, energy.CurrentEnergy < energy.MaximumEnergy && energy.Full <= TimeSpan.Zero, "missing energy is not coming back");
    }

    private void CheckLoops(GameLevelLogic? logic)
    {
        foreach (var loop in AudioOutput.Playing.Where(source => source.Loop && source.Group == SoundManager.SoundMixerGroup))
        {
            var isOwned = loop.Clip switch
            {
                var clip when clip == Sounds.Kestie.kestie_move => logic is { IsMovement: true },
                var clip when clip == Sounds.Kestie.kestie_judge_loop => _game.Shows<GameLevelObjectProjectile>(),
                var clip when clip == Sounds.Fury.fury_fly => _game.Shows<GameLevelObjectFury>(),
                var clip when clip == Sounds.Mormo.mormo_attack_loop => logic?.GameBoard.Tiles.Exists(tile => tile.IsOpening) == true,
                var clip when clip == Sounds.Effect.portal_loop_Holy_Cast_Loop_1_ => _game.Shows<GameLevelObjectPortal>() && !_game.Shows<WinScreen>(),
                var clip when clip == Sounds.UI.ui_lose_screen_loop => _game.Shows<LoseScreen>(),
                _ => false,
            };
            WrongAfter(2f, !isOwned, $"{loop.Clip!.Name} loops without its owner");
        }
    }

    private static bool IsSilent(List<UIBaseScreen> screens) =>
        Stage.ActiveScene.Index != (int)Scenes.Balance && !screens.Exists(screen => screen is LevelEndScreen)
        && !(GameLevelLogic.Exist && GameLevelLogic.Instance.StartWinLogic)
        && !AudioOutput.Playing.Any(source => source.Group == SoundManager.MusicMixerGroup);

    private void CheckScreens()
    {
        var screens = OpenScreens();
        var stopsTime = screens.Exists(screen => screen is AngelBlessingScreenController or LanguagePopup);
        StuckAfter(3f, Time.Scale != 1f && !stopsTime, "time is slowed with no screen that stops it");
        StuckAfter(15f, SceneLoader.InProgress, "a scene is loading");
        WrongAfter(5f, !SceneLoader.InProgress && Stage.Scenes.Count != 1, "more than one scene is loaded");
        StuckAfter(15f, Pointer.HitAt(Screen.Size / 2f)?.Name == "Blocker", "a screen blocks its input");
        WrongAfter(5f, !SceneLoader.InProgress && IsSilent(screens), "no music plays");
        var isInLobby = Stage.Scenes.Any(scene => scene.Index == (int)Scenes.MainMenu);
        foreach (var screen in screens)
        {
            var name = screen.GetType().Name;
            WrongAfter(1f, !isInLobby && screen.GetType().Assembly == typeof(MainScreen).Assembly, $"{name} has outlived the lobby");
            WrongAfter(1f, screen is not (UIBasePopup or OpenChestPopup) && screens.Count(other => other.GetType() == screen.GetType()) > 1 && !SceneLoader.InProgress, $"{name} is shown twice");
        }

        WrongAfter(1f, !isInLobby && ServiceLocator.Has<ServiceUI>() && ServiceLocator.Get<ServiceUI>().UIsOverCover.Children.Any(), "the lobby has left something on top");
        if (isInLobby && UIScreenRecorder.Exist && UIScreenRecorder.Instance.OpenScreenList is [.., var top] open)
        {
            StuckAfter(10f, UIScreenRecorder.IsTransitionNow, $"the lobby is on its way to {top.GetType().Name}, {open.Count} deep");
            WrongAfter(6f, top.NeedBackButton && !SceneLoader.InProgress && !UIScreenRecorder.IsTransitionNow && !UIScreenRecorder.Panel.IsRunning, "the bottom panel is gone");
            WrongAfter(2f, !UIScreenRecorder.IsTransitionNow && open.Exists(screen => screen.IsRunning != (screen == top)), "the lobby shows another screen than its top one");
        }
    }
}
