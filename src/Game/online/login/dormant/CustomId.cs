using System.Security.Cryptography;
using Tornelo.Platforms;

namespace Mirkan.Playfab;

static class CustomId
{
    const int Length = 32;

    /// <summary>
    /// Made on first use. It is all that a login takes, so it cannot come from the game's seeded chance.
    /// </summary>
    public static string StoredUnder(string key)
    {
        if (Platform.Settings.GetString(key).Length == 0)
        {
            Platform.Settings.SetString(key, RandomNumberGenerator.GetHexString(Length));
            Platform.Settings.Flush();
        }

        return Platform.Settings.GetString(key);
    }
}
