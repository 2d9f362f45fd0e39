using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tornelo.Engine;

/// <summary>
/// Stored and sent records: public fields in declaration order, base class first, enumerations as numbers.
/// Absent keys keep their defaults and unknown ones are ignored.
/// </summary>
public static class Json
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsInOrder } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>An empty text gives no record.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string? text)
        where T : class => string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    static void KeepFieldsInOrder(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var fields = type.Properties
            .Select(member => (Member: member, Field: member.AttributeProvider as FieldInfo))
            .Where(entry => entry.Field is not null)
            .OrderBy(entry => Depth(entry.Field!.DeclaringType))
            .ThenBy(entry => entry.Field!.MetadataToken)
            .ToList();
        type.Properties.Clear();
        foreach (var (member, _) in fields)
            type.Properties.Add(member);
    }

    static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
