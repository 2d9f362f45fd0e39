using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornelo.Services;

/// <summary>Reads a configuration file that a person may have written, or that anything may have overwritten.</summary>
static class ConfigJson
{
    /// <summary>A configuration file is a few lines; a larger one is not one, and would only fill the memory.</summary>
    public const long SizeLimit = 1 << 20;

    /// <exception cref="InvalidDataException">The file is too large, or is not one JSON object; the message says
    /// which, and where in the file the JSON breaks.</exception>
    public static JsonObject ReadObject(string path)
    {
        if (new FileInfo(path).Length > SizeLimit)
            throw new InvalidDataException($"{path} is larger than 1 MB, which no settings file is, and is not read.");

        return ParseObject(File.ReadAllText(path), path);
    }

    /// <param name="source">How the text is named in the message.</param>
    public static JsonObject ParseObject(string text, string source)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject
                ?? throw new InvalidDataException($"{source} does not hold a JSON object {{ ... }}.");
        }
        catch (JsonException fault)
        {
            // The reader counts from 0, and in bytes: a column is right as long as the line is plain ASCII.
            var where = fault.LineNumber is { } line
                ? $" at line {line + 1}, column {fault.BytePositionInLine + 1}"
                : "";
            throw new InvalidDataException($"{source} is not valid JSON{where}.", fault);
        }
    }
}
