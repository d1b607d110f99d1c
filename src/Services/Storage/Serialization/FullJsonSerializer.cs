using Newtonsoft.Json;

namespace Velmora.Services.Storage;

/// <summary>
/// The form of every saved value. It is the library's default one: any setting added here changes the save format.
/// Reading only refuses enumeration values that name no member.
/// </summary>
public class FullJsonSerializer : IJsonSerializer
{
    private static readonly JsonSerializerSettings Reading = new() { Converters = [new NamedEnumReader()] };

    public string SerializeToString(object? obj) => JsonConvert.SerializeObject(obj);

    public TResult? DeserializeFromString<TResult>(string source) => (TResult?)DeserializeFromString(source, typeof(TResult));

    public object? DeserializeFromString(string source, Type resultType) => JsonConvert.DeserializeObject(source, resultType, Reading);
}
