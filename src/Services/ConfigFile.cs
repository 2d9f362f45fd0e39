using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tornelo.Services;

static class ConfigFile
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>A wrong or unknown field stops the start, with the file and the field named.</summary>
    public static PlatformConfig Read(string shippedPath, string ownPath)
    {
        var fields = new JsonObject();
        var config = Overlay(fields, shippedPath);
        return File.Exists(ownPath) ? Overlay(fields, ownPath) : config;
    }

    static PlatformConfig Overlay(JsonObject fields, string path)
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonNode?>>(File.ReadAllText(path));
            foreach (var (key, value) in read ?? [])
                fields[key] = value;

            return fields.Deserialize<PlatformConfig>(Format)!;
        }
        catch (JsonException fault)
        {
            throw new StartupException($"{path}: {fault.Path} is not a valid setting.", fault);
        }
    }
}
