/*
 * Shows a value beside an optional icon and fits the bound around both. UpdateNumber sets the
 * value first and then calls Reposition, because the layout reads the width of the number as
 * drawn.
 */
using MirkaUtils.UI;

namespace Tornelo.Foundation;

/// <summary>An icon and a number, laid out leftwards from the right edge of a bound that fits both.</summary>
public sealed class ObjectNumberUI : Component
{
    public bool needReposition = true;
    public Image? icon;
    public RectNode bound = null!;
    public float padding = 12;
    public float iconToNumber = 2;
    public Number number = null!;
    public int debugValue = 10;

    public float width => bound.Width;

    public RectNode m_rectTransform => bound;

    public RectNode iconTransform => icon!.Rect;

    public int numberValue => number.numberValue;

    public void UpdateNumber(int numberValue)
    {
        number.numberValue = numberValue;
        if (needReposition)
            Reposition();
    }

    public void DebugReposition()
    {
        number.numberValue = debugValue;
        Reposition();
    }

    public void Reposition()
    {
        if (icon is not null)
        {
            // With a number 40 wide, an icon 30 wide and the default gaps, the bound is 96 wide
            // and the icon's centre is at -69. Its left edge is then at -84, which leaves the
            // padding of 12.
            bound.Width = number.numberWidth + icon.Rect.Width + iconToNumber + 2 * padding;
            icon.Rect.AnchoredX = -padding - number.numberWidth - iconToNumber - icon.Rect.Width / 2;
        }

        number.Rect.AnchoredX = -padding;
    }
}
