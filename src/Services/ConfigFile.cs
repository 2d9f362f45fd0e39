/*
 * Builds the settings from the shipped file and, where it exists, the player's own, whose
 * top-level keys replace the shipped ones whole. Both are gathered in one JSON object that is
 * deserialised after each file, so a wrong value is blamed on the file that brought it in.
 */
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

    /// <summary>A broken file, or a wrong or unknown field, stops the start, naming the file and the place.</summary>
    public static PlatformConfig Read(string shippedPath, string ownPath)
    {
        var fields = new JsonObject();
        var config = Overlay(fields, shippedPath);
        return File.Exists(ownPath) ? Overlay(fields, ownPath) : config;
    }

    static PlatformConfig Overlay(JsonObject fields, string path)
    {
        JsonObject read;
        try
        {
            read = ConfigJson.ReadObject(path);
        }
        catch (InvalidDataException fault)
        {
            throw new StartupException(fault.Message, fault);
        }

        // A JSON node can have only one parent, so each value leaves its object before it joins
        // the other. The array is a copy, as the loop removes keys while it runs.
        foreach (var (key, value) in read.ToArray())
        {
            read.Remove(key);
            fields[key] = value;
        }

        try
        {
            return fields.Deserialize<PlatformConfig>(Format)!;
        }
        catch (JsonException fault)
        {
            throw new StartupException($"{path}: {fault.Path} is not a valid setting.", fault);
        }
    }
}
