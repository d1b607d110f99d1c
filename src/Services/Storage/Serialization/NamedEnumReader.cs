using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Velmora.Services.Storage;

/// <summary>
/// Reads an enumeration as the library would, except that a number or name that no member has becomes the type's default:
/// such a value was forged or written by another version, and nothing downstream can act on it. Writing is left alone.
/// </summary>
internal sealed class NamedEnumReader : JsonConverter
{
    // Each impossible value is logged once a run, however many records hold it.
    private static readonly ConcurrentDictionary<(Type, string), bool> Logged = [];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null)
        {
            return type != objectType ? null
                : throw new JsonSerializationException($"Null cannot stand for {type.Name} at {reader.Path}");
        }

        var value = reader.TokenType switch
        {
            JsonToken.Integer => Enum.ToObject(type, Convert.ToInt64(reader.Value, System.Globalization.CultureInfo.InvariantCulture)),
            JsonToken.String when Parse(type, (string)reader.Value!) is { } parsed => parsed,
            _ => throw new JsonSerializationException($"'{reader.Value}' is no {type.Name} at {reader.Path}"),
        };
        if (Enum.IsDefined(type, value))
            return value;

        var fallback = Activator.CreateInstance(type)!;
        if (Logged.TryAdd((type, value.ToString()!), true))
            Log.Warning($"FullJsonSerializer: {type.Name} has no value {value} (at '{reader.Path}'); {fallback} is used instead");
        return fallback;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    // A name as written, else in any case; a number in text; names joined by commas.
    private static object? Parse(Type type, string text) =>
        Enum.TryParse(type, text, ignoreCase: false, out var exact) ? exact
        : Enum.TryParse(type, text, ignoreCase: true, out var loose) ? loose
        : null;
}
