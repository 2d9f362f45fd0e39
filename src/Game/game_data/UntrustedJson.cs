using System.Text.Json;

namespace Tornelo.GameData;

/// <summary>Reads records that come from the store or from a service, where any text may turn up.</summary>
public static class UntrustedJson
{
    /// <summary>Null for an empty text, and for one that is no such record, which is logged under its key.</summary>
    public static T? Parse<T>(string key, string text)
        where T : class
    {
        if (text.Length == 0)
            return null;

        try
        {
            return Json.Read<T>(text) ?? throw new JsonException("It holds no record.");
        }
        catch (JsonException error)
        {
            Log.Write($"{key} cannot be read: {error.Message}");
            return null;
        }
    }
}
