namespace Velmora.Services.Tests;

/// <summary>The saved-value form, counting how often a value is made into text.</summary>
internal sealed class CountingSerializer : FullJsonSerializer, IJsonSerializer
{
    public int Count { get; private set; }

    string IJsonSerializer.SerializeToString(object? obj)
    {
        Count++;
        return SerializeToString(obj);
    }
}
