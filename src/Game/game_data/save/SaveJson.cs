using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quendra.Data;

namespace Tornelo.GameData;

/// <summary>
/// Reads a stored save. A field that holds a number too large for it, or a value of the wrong kind, costs only that
/// field: a number is mended to the nearest that it can hold, anything else goes and leaves the field's default, and
/// each is logged; of a key given twice the last one counts, and what is nested beyond reach goes. Only a text that is
/// no JSON object at all is lost.
/// </summary>
static class SaveJson
{
    /// <summary>Null for an empty text or one that is no save, which is logged under its key.</summary>
    public static UserData? Read(string key, string text)
    {
        if (text.Length == 0)
            return null;
        if (UntrustedJson.Parse<UserData>(key, text) is { } save)
            return save;

        // What the record reader refused may still be mended field by field.
        try
        {
            void Tell(string change) => Log.Write($"{key}: {change}");
            if (JsonTree.Read(text, Tell) is not JsonObject record)
                return null;

            MendRecord(record, typeof(UserData), "$", Tell);
            return Json.Read<UserData>(record.ToJsonString());
        }
        catch (JsonException error)
        {
            Log.Write($"{key} cannot be mended: {error.Message}");
            return null;
        }
    }

    static void MendRecord(JsonObject record, Type type, string path, Action<string> tell)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!record.TryGetPropertyValue(field.Name, out var value))
                continue;

            var place = $"{path}.{field.Name}";
            if (!Mend(ref value, field.FieldType, place, tell))
            {
                tell($"{place} held {Shown(value)}, which it cannot; it takes its usual value");
                record.Remove(field.Name);
            }
            else if (!ReferenceEquals(value, record[field.Name]))
            {
                record[field.Name] = value;
            }
        }
    }

    /// <returns>False when the value cannot stand for the type at all.</returns>
    static bool Mend(ref JsonNode? value, Type type, string place, Action<string> tell)
    {
        if (type == typeof(int) || type == typeof(long) || type.IsEnum)
        {
            var isLong = type == typeof(long);
            return MendNumber(
                ref value, isLong ? long.MinValue : int.MinValue, isLong ? long.MaxValue : int.MaxValue, place, tell);
        }

        if (type == typeof(bool))
            return value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False;

        if (type == typeof(string))
            return value?.GetValueKind() is null or JsonValueKind.String;

        if (value is null)
            return !type.IsValueType;

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (value is not JsonArray list)
                return false;

            var itemType = type.GetGenericArguments()[0];
            for (var index = list.Count - 1; index >= 0; index--)
            {
                var item = list[index];
                var itemPlace = $"{place}[{index}]";
                if (!Mend(ref item, itemType, itemPlace, tell))
                {
                    tell($"{itemPlace} held {Shown(item)}, which it cannot; it is left out");
                    list.RemoveAt(index);
                }
                else if (!ReferenceEquals(item, list[index]))
                {
                    list[index] = item;
                }
            }

            return true;
        }

        if (type.IsClass)
        {
            if (value is not JsonObject record)
                return false;

            MendRecord(record, type, place, tell);
        }

        return true;
    }

    static bool MendNumber(ref JsonNode? value, long least, long most, string place, Action<string> tell)
    {
        if (value is not JsonValue number || number.GetValueKind() != JsonValueKind.Number)
            return false;

        if (number.TryGetValue<long>(out var whole) && whole >= least && whole <= most)
            return true;

        var nearest = (long)Math.Clamp(Math.Round(number.GetValue<double>()), least, most);
        tell($"{place} held {number.ToJsonString()}, and is mended to {nearest}");
        value = JsonValue.Create(nearest);
        return true;
    }

    static string Shown(JsonNode? value)
    {
        var text = value?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
