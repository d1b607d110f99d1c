using System.Text.Json;

namespace Velmora.Services.Storage;

/// <summary>The runtime's own, stricter JSON. Its form is not the one of saved values.</summary>
public class SimpleJsonSerializer : IJsonSerializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string SerializeToString(object? obj) => JsonSerializer.Serialize(obj, Options);

    public TResult? DeserializeFromString<TResult>(string source) => JsonSerializer.Deserialize<TResult>(source, Options);

    public object? DeserializeFromString(string source, Type resultType) => JsonSerializer.Deserialize(source, resultType, Options);
}
