/*
 * Passes a value to an icon-and-number display, then punches its own node if asked to.
 */
namespace Tornelo.Foundation;

public sealed class BlinkScaleObjectNumber : BlinkScale
{
    public ObjectNumberUI objectNumberUI = null!;

    public RectNode iconTransform => objectNumberUI.iconTransform;

    public int numberValue => objectNumberUI.numberValue;

    public void SetNumber(int pValue, int nScaleTimes)
    {
        objectNumberUI.UpdateNumber(pValue);
        // Skipping zero matters, since DoBlink would punch once even then.
        if (nScaleTimes > 0)
            DoBlink(nScaleTimes, isUnlimited: false);
    }
}
