/*
 * Turns a recipe's JSON text into a typed object, and turns JSON failures into errors of the
 * source file that carry a line number.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Reads a figure's recipe; a missing field, an unknown word or a bad colour fails with its line.</summary>
static class Recipes
{
    /// <summary>
    /// Without the required-parameters switch, a missing constructor value would silently become
    /// its type's default. Enum words are in snake case, as in half_open.
    /// </summary>
    static readonly JsonSerializerOptions s_options = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower), new ColorReader() },
    };

    public static T Read<T>(SourceFile source)
    {
        try
        {
            // Deserialize returns null when the whole text is the JSON word null.
            return JsonSerializer.Deserialize<T>(source.Text, s_options)
                ?? throw source.Error(1, "the recipe is empty");
        }
        catch (JsonException problem)
        {
            throw source.Error((int)(problem.LineNumber ?? 0) + 1, problem.Message);
        }
    }

    sealed class ColorReader : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color)
                ? color
                : throw new JsonException("a colour is written #RRGGBB");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{value.ToHex()}");
    }
}
