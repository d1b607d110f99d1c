/*
 * Numbers the storage kinds explicitly, so reordering members changes no value.
 */
namespace Velmora.Services.Storage;

public enum FactorySaveType
{
    None = 0,
    FileSystem = 1,
    Preferences = 2,
    MemoryStorage = 3,
}
