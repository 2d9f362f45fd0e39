using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>The way of a body into one portal and out of another.</summary>
/// <param name="Carrier">The body's parent, which holds its place on the field.</param>
/// <param name="Floater">What floats inside the carrier; it is drawn to the portal's centre.</param>
/// <param name="Parking">Where the carrier waits, out of reach, between the two portals.</param>
/// <param name="SetFloating">Switches the body's own motion off and on.</param>
/// <param name="IsAlive">A body that dies on its way in does not come out.</param>
public sealed record PortalTrip(
    Node Carrier,
    Node Floater,
    Vector2 Parking,
    Action<bool> SetFloating,
    Func<bool> IsAlive)
{
    /// <summary>The scale of what is inside a portal.</summary>
    public const float Vanished = PopMotion.Speck;

    const float ScaleSeconds = 0.75f;
    const float SecondsUntilPortalCloses = 0.25f;
    const float ParkedSeconds = 1;

    public static Tween GrowOut(Node node) => node.ScaleTo(1, ScaleSeconds).Ease(Ease.OutBack);

    public IEnumerable<Wait> Travel(float delay, Node target, Action? disappeared, Action? arrived)
    {
        yield return Wait.GameSeconds(delay);
        SetFloating(false);
        Carrier.ScaleTo(Vanished, ScaleSeconds).Ease(Ease.InQuad);
        Floater.LocalMoveTo(Vector3.Zero, ScaleSeconds).Ease(Ease.InQuad);
        yield return Wait.GameSeconds(SecondsUntilPortalCloses);
        disappeared?.Invoke();
        yield return Wait.GameSeconds(ScaleSeconds - SecondsUntilPortalCloses);
        if (!IsAlive())
            yield break;

        Carrier.XY = Parking;
        yield return Wait.GameSeconds(ParkedSeconds);
        Carrier.XY = target.XY;
        Carrier.KillTweens();
        yield return GrowOut(Carrier);
        SetFloating(IsAlive());
        arrived?.Invoke();
    }
}
