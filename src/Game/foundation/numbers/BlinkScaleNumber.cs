/*
 * Sets a number and punches it through the inherited DoBlink, even when the value has not changed.
 */
using MirkaUtils.UI;

namespace Tornelo.Foundation;

public sealed class BlinkScaleNumber : BlinkScale
{
    public Number number = null!;

    /// <summary>Punches at least once.</summary>
    public void SetNumber(int pValue, int nScaleTimes)
    {
        number.numberValue = pValue;
        DoBlink(nScaleTimes, isUnlimited: false);
    }
}
