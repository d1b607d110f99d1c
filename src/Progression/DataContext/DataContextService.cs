using Velmora.DailyMissions;

namespace DezeZudirov.DataContext;

/// <summary>Creates and registers the services of the meta game. The framework must have booted first.</summary>
public sealed class DataContextService : ICoreService
{
    public DataContextService()
    {
        ServiceLocator.Register(new ServiceEnergy());
        ServiceLocator.Register(new ServiceStories());
        ServiceLocator.Register(new ServiceHeroes());
        ServiceLocator.Register(new ServiceAngel());
        ServiceLocator.Register(new ServiceCharacters());
        ServiceLocator.Register(new ServiceTransition());
        ServiceLocator.Register(new ServiceTreasury());
        ServiceLocator.Register(new ServiceSettings());
        ServiceLocator.Register(new ServiceDailyMissions());
    }
}
