using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>
/// What must hold whatever the player does. A broken rule throws an <see cref="InvalidDataException"/>, and a game that goes
/// nowhere a <see cref="DriverException"/>.
/// </summary>
public sealed partial class Invariants
{
    /// <summary>Seconds between the checks that search the scene.</summary>
    private const float SearchInterval = 0.25f;

    /// <summary>Parts of the logged errors that mean a fault. The others report a refusal or are mere notes.</summary>
    private static readonly string[] Alarms =
        ["cannot reach", "ТАКОГО БЫТЬ", "Такого не", "Cannot register", "NULL", "IMPOSSIBLE", "IS MAXIMUM", "was asked for while"];

    private readonly GameDriver _game;
    private readonly Dictionary<string, (double Since, double LastSeen)> _states = [];

    /// <summary>Noticed inside a frame, where the engine would catch a throw.</summary>
    private string? _fault;
    private double _lastSearch;
    private double _thisSearch;

    private Invariants(GameDriver game) => _game = game;

    /// <summary>The level whose board is built, if any.</summary>
    internal static GameLevelLogic? Level =>
        GameLevelLogic.Exist && GameLevelLogic.Instance.GameBoard != null ? GameLevelLogic.Instance : null;

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    private static HeroModel Hero => ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!;

    /// <summary>From now on the game is checked after every frame.</summary>
    public static Invariants Watch(GameDriver game)
    {
        var watch = new Invariants(game);
        game.Stepped += watch.Check;
        Wallet.OnValueChanged += (resource, amount) =>
            watch._fault ??= amount < 0 ? $"The wallet holds {amount} of {resource}." : null;
        Log.Written += entry =>
            watch._fault ??= entry.Kind == LogKind.Error && Alarms.Any(entry.Text.Contains) ? $"Logged: {entry.Text}" : null;
        return watch;
    }

    /// <summary>All that a restart must leave as it was. Energy is not among it, since it grows while the game is closed.</summary>
    public static string Belongings() => string.Join(", ", Enum.GetValues<EResourceType>()
        .Except([EResourceType.None, EResourceType.Energy]).Select(resource => $"{Wallet[resource]} {resource}")
        .Append($"{ServiceLocator.Get<ServiceStories>().TotalStars} stars")
        .Append($"hero {(Hero.Level, Hero.StarLevel, Hero.Health, Hero.Memory, Hero.Speed, Hero.FreeStats)}"));

    private void Check()
    {
        Never(_fault != null, _fault!);
        Never(Time.Scale is not (>= 0f and <= 1f), "The time scale is out of bounds.");
        CheckTold();
        var logic = Level;
        if (logic != null)
            CheckCounters(logic);

        if (Time.UnscaledElapsed - _thisSearch < SearchInterval)
            return;

        (_lastSearch, _thisSearch) = (_thisSearch, Time.UnscaledElapsed);
        Never(_game.MissingContent.Count > 0, $"Missing: {_game.MissingContent.Min}");
        CheckProgress();
        CheckSaves();
        CheckSound(logic);
        CheckScreens();
        if (logic != null && !SceneLoader.InProgress)
            CheckBoard(logic);
    }

    private void CheckProgress()
    {
        var (hero, energy) = (Hero, ServiceLocator.Get<ServiceEnergy>());
        Never(hero.FreeStats < 0 || hero.Level > hero.MaxLevel, "The hero has spent points or levels that he did not have.");
        Never(hero.Health > hero.MaxHealth || hero.Memory > hero.MaxMemory || hero.Speed > hero.MaxSpeed, "A stat is over its limit.");
        Never(ServiceLocator.Get<ServiceTreasury>().LostChest < 0, "More free chests were opened than a day has.");
        StuckAfter(5f, energy.CurrentEnergy < energy.MaximumEnergy && energy.Full <= TimeSpan.Zero, "energy is not coming back");
    }

    private static void Never(bool isBroken, string fault)
    {
        if (isBroken)
            throw new InvalidDataException(fault);
    }

    private void WrongAfter(float seconds, bool isFound, string state)
    {
        if (Lasts(seconds, isFound, state))
            throw new InvalidDataException($"For {seconds} s: {state}.");
    }

    private void StuckAfter(float seconds, bool isFound, string state)
    {
        if (Lasts(seconds, isFound, state))
            throw new DriverException($"For {seconds} s: {state}. On the screen: {string.Join(" | ", _game.Texts)}");
    }

    /// <summary>Whether every search for that long has found the state. An advertising card starts the count afresh.</summary>
    private bool Lasts(float seconds, bool isFound, string state)
    {
        if (!isFound || Time.IsHeld)
            return false;

        var since = _states.TryGetValue(state, out var seen) && seen.LastSeen >= _lastSearch ? seen.Since : _thisSearch;
        _states[state] = (since, _thisSearch);
        return _thisSearch - since > seconds;
    }
}
