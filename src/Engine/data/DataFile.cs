using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornelo.Engine;

/// <summary>
/// Reads shipped JSON into public fields, strictly: an unknown key, a missing <c>required</c> field, a null, or a
/// sprite or clip that does not exist is a <see cref="DataException"/>. Enumerations go by name, vectors as
/// [x, y] and colours as "#rrggbb".
/// </summary>
public static class DataFile
{
    /// <summary>To be copied by a format that needs converters or kinds of its own.</summary>
    public static JsonSerializerOptions Options { get; } = new(Json.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowOutOfOrderMetadataProperties = true,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new Via<string, Sprite>(Sprite.Named),
            new Via<string, AudioClip>(AudioClip.Named),
            new Via<string, Color>(Color.Hex),
            new Via<float[], Vector2>(v => v is [var x, var y] ? new(x, y) : throw new FormatException("not [x, y]")),
        },
    };

    /// <param name="relative">The path under the assets folder.</param>
    /// <param name="options">None for the usual ones.</param>
    public static T Load<T>(string relative, JsonSerializerOptions? options = null) =>
        Parse<T>(File.ReadAllText(Assets.Existing(relative)), $"assets/{relative}", options);

    public static T Parse<T>(string text, string file, JsonSerializerOptions? options = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, options ?? Options) ?? throw new JsonException("is null");
        }
        catch (JsonException exception)
        {
            throw new DataException(file, exception.Path ?? "$", exception.Message.Split(" Path: ")[0]);
        }
    }

    sealed class Via<TWritten, T>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            try
            {
                return convert(JsonSerializer.Deserialize<TWritten>(ref reader, options)!);
            }
            catch (Exception exception) when (exception is DataException or FormatException or JsonException)
            {
                throw new JsonException(exception.Message);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data files are only read");
    }
}
