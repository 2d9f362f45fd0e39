using MirkaUtils.Render2D;
using MirkaUtils.UI;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

public static partial class Kit
{
    // As shares of a digit's height. The outlines of neighbouring digits overlap.
    const float DigitWidth = 64f / 84;
    const float DigitGap = -11f / 84;

    /// <summary>A number in digit sprites, drawn from its node's own position.</summary>
    public static RectNode Digits(
        float height, out Number number, BaseNumber.NumberAlignment alignment = BaseNumber.NumberAlignment.CENTER) =>
        new RectNode("Digits")
            .With(Dressed(new Number { raycastTarget = false, useDot = true }, height, alignment), out number);

    /// <param name="height">In pixels of art.</param>
    /// <param name="number">Centred on the node.</param>
    public static Node WorldDigits(float height, out Number2D number) =>
        new Node("Digits").With(Dressed(new Number2D(), height, BaseNumber.NumberAlignment.CENTER), out number);

    /// <summary>An icon and a number that stay centred together as the number grows.</summary>
    public static RectNode Amount(Sprite icon, float height, out ObjectNumberUI amount)
    {
        var bound = Box(
            "Amount",
            2 * height,
            height,
            Icon(icon, height, out var image).Pinned(Anchor.Right),
            Digits(height * 0.8f, out var number, BaseNumber.NumberAlignment.RIGHT).Pinned(Anchor.Right));
        bound.Add(amount = new() { bound = bound, icon = image, number = number, iconToNumber = height / 10 });
        amount.UpdateNumber(0);
        return bound;
    }

    /// <summary>Shrinks <see cref="Digits"/> or an <see cref="Amount"/> whose number outgrows a width.</summary>
    public static RectNode NoWiderThan(this RectNode rect, float width) => rect.With(
        rect.Get<Number>() is { } number
            ? new Squeeze(number.digitContainer, () => number.numberWidth, width)
            : new Squeeze(rect, () => rect.Width, width));

    static T Dressed<T>(T number, float height, BaseNumber.NumberAlignment alignment)
        where T : BaseNumber
    {
        number.sprites = [.. Enumerable.Range(0, 10).Select(digit => Sprite.Named($"digits/{digit}")), "digits/comma"];
        number.digitRectTransform.sizeDelta = new(height * DigitWidth, height);
        number.digitSpace = height * DigitGap;
        number.separateWidth = true;
        number.aligment = alignment;
        return number;
    }
}
