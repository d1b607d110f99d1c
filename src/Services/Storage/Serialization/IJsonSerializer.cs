/*
 * Turns objects into JSON text and back. The implementations write different forms, so read text
 * with the one that wrote it.
 */
namespace Velmora.Services.Storage;

public interface IJsonSerializer : ICoreService
{
    string SerializeToString(object? obj);

    TResult? DeserializeFromString<TResult>(string source);

    object? DeserializeFromString(string source, Type resultType);
}
