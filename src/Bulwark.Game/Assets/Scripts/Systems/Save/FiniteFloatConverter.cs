using System.Text.Json;
using System.Text.Json.Serialization;

namespace Assets.Scripts.Systems.Save;

/// <summary>
/// Floats as plain JSON numbers that read back to the same 32-bit value. NaN and ±Infinity have no JSON form, and a
/// save must never fail over one value: NaN is written as 0 and ±Infinity as the largest finite float of its sign.
/// A number outside the float range is refused on reading, so it never comes back as Infinity.
/// </summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float value) && float.IsFinite(value)) return value;
        throw new JsonException("expected a number within the 32-bit float range");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsNaN(value) ? 0f : Math.Clamp(value, float.MinValue, float.MaxValue));
}
