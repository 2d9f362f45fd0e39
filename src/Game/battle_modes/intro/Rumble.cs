using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The string of short vibrations that goes with the monster's voice, on real time.</summary>
static class Rumble
{
    const int Pops = 24;
    const int PopMilliseconds = 10;
    const float SecondsApart = 0.05f;
    const float LongestSeconds = 2;

    public static IEnumerable<Wait> Play()
    {
        var start = Clock.RealTime;
        for (var i = 0; i < Pops && Clock.RealTime - start <= LongestSeconds; i++)
        {
            yield return Wait.RealSeconds(SecondsApart);
            DeviceVibrateManager.VibratePop(PopMilliseconds);
        }
    }
}
