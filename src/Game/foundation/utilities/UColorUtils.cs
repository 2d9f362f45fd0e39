namespace Mirkan.Common;

public static class UColorUtils
{
    /// <summary>Reads HTML colour notation, with or without the leading number sign.</summary>
    public static bool ParseHexString(string hexString, out Color color) =>
        Color.TryParse(hexString.StartsWith('#') ? hexString : "#" + hexString, out color)
        || Color.TryParse(hexString.TrimStart('#'), out color);

    public static Color TryParseHexString(string hexString, Color defaulResult) =>
        ParseHexString(hexString, out var color) ? color : defaulResult;
}
