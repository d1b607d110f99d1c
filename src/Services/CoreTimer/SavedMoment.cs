/*
 * Wraps an instant so that Json.NET writes it as local time with an offset and reads it back as
 * UTC. The default value stands apart and passes through both ways unconverted.
 */
using Newtonsoft.Json;

namespace Velmora.Services;

/// <summary>An instant that is saved like a local date: with the zone's offset, and the zero date without one.</summary>
[JsonConverter(typeof(Converter))]
internal readonly record struct SavedMoment(DateTimeOffset Instant)
{
    private DateTimeOffset InLocalZone => TimeZoneInfo.ConvertTime(Instant, Time.Clock.LocalTimeZone);

    /// <summary>
    /// Without the test, a zone three hours ahead would turn the zero date into 03:00 on that day,
    /// which no longer equals default.
    /// </summary>
    public DateTime LocalTime => this == default ? default : InLocalZone.DateTime;

    private sealed class Converter : JsonConverter<SavedMoment>
    {
        public override void WriteJson(JsonWriter writer, SavedMoment value, JsonSerializer serializer)
        {
            if (value == default)
                writer.WriteValue(default(DateTime));
            else
                writer.WriteValue(value.InLocalZone);
        }

        public override SavedMoment ReadJson(
            JsonReader reader, Type objectType, SavedMoment existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            // ToUniversalTime takes a date that is not marked as UTC to be in the system's local
            // zone.
            var date = serializer.Deserialize<DateTime>(reader);
            return date == default ? default : new SavedMoment(date.ToUniversalTime());
        }
    }
}
