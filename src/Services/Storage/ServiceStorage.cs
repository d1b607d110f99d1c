namespace Velmora.Services.Storage;

/// <summary>Registers the serializer, the encryptor keyed by this device, and the factory that needs both.</summary>
public class ServiceStorage : ICoreService
{
    public ServiceStorage(FactorySaveType factoryType)
    {
        ServiceLocator.Register<IJsonSerializer>(new FullJsonSerializer());
        ServiceLocator.Register<IEncryptor>(new RijndaelEncryptor(ThreadSafeContext.DeviceUniqueIdentifier));
        ServiceLocator.Register(new StorageFactory(factoryType));
    }
}
