using Velmora.DailyMissions;

namespace DezeZudirov.DataContext;

/// <summary>Creates and registers the services of the meta game. The framework must have booted first.</summary>
public sealed class DataContextService : ICoreService
{
    /// <summary>The content tables that the services read as they are made, in the order that they read them.</summary>
    public static IEnumerable<(string Path, Type Type)> Tables =>
    [
        .. BalanceStories.Tables, .. BalanceHeroes.Tables, .. BalanceAngel.Tables, .. BalanceResources.Tables,
        .. DailyMissionsSettings.Table,
    ];

    public DataContextService()
    {
        ServiceLocator.Register(new ServiceEnergy());
        ServiceLocator.Register(new ServiceStories());
        ServiceLocator.Register(new ServiceHeroes());
        ServiceLocator.Register(new ServiceAngel());
        ServiceLocator.Register(new ServiceCharacters());
        ServiceLocator.Register(new ServiceTransition());
        var treasury = new ServiceTreasury();
        ServiceLocator.Register(treasury);
        ServiceLocator.Register(new ServiceSettings());
        var missions = new ServiceDailyMissions();
        ServiceLocator.Register(missions);

        // One countdown to midnight serves the whole day's allowance.
        missions.OnMidnight += treasury.RenewIfNewDay;
    }
}
