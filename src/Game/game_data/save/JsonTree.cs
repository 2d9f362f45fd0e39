using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornelo.GameData;

/// <summary>
/// Reads any JSON text into a tree as the record reader would take it: of a key given twice the last one wins, and a
/// value nested beyond the reach of the records is left out, which is told with its place. Neither fails the text.
/// </summary>
static class JsonTree
{
    /// <summary>Well within what the record reader takes.</summary>
    public const int Reach = 32;

    /// <exception cref="JsonException">The text is no JSON at all.</exception>
    public static JsonNode? Read(string text, Action<string> tell)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = int.MaxValue });
        var open = new Stack<(JsonNode Node, string Place)>();
        JsonNode? root = null;
        string? name = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    name = reader.GetString();
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    var place = PlaceOf(open, name);
                    if (reader.CurrentDepth >= Reach)
                    {
                        tell($"{place} is nested deeper than {Reach}; it is left out");
                        reader.Skip();
                        name = null;
                        break;
                    }

                    JsonNode container = reader.TokenType == JsonTokenType.StartObject ? new JsonObject() : new JsonArray();
                    Add(container);
                    open.Push((container, place));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    open.Pop();
                    break;
                default:
                    Add(ValueOf(ref reader));
                    break;
            }
        }

        return root;

        void Add(JsonNode? node)
        {
            if (open.Count == 0)
                root = node;
            else if (open.Peek().Node is JsonObject record)
                record[name!] = node;
            else
                ((JsonArray)open.Peek().Node).Add(node);

            name = null;
        }
    }

    static string PlaceOf(Stack<(JsonNode Node, string Place)> open, string? name) => open.Count == 0
        ? "$"
        : open.Peek() is { Node: JsonArray list } ? $"{open.Peek().Place}[{list.Count}]"
        : $"{open.Peek().Place}.{name}";

    static JsonNode? ValueOf(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => JsonValue.Create(reader.GetString()),
        JsonTokenType.True => JsonValue.Create(true),
        JsonTokenType.False => JsonValue.Create(false),
        JsonTokenType.Number => JsonNode.Parse(reader.ValueSpan),
        _ => null,
    };
}
