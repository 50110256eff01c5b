using System.Text.Json.Serialization;

namespace Assets.Scripts.Systems.Save;

/// <summary>The save document's serializer: public fields in declaration order, one member per line.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, IncludeFields = true, Converters = [typeof(FiniteFloatConverter)])]
[JsonSerializable(typeof(GameData))]
internal sealed partial class SaveGameJson : JsonSerializerContext;
