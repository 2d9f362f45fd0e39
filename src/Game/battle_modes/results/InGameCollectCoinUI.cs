/*
 * Shows coins flying from a board to the balance counter while its number climbs. SetupStateCoin
 * has to come before Appear, since it hides the counter and remembers the height to which Appear
 * brings it back. StartCollectCoin then launches the coins, counts up as they land and invokes the
 * callback last. It changes only what is displayed; the balance itself is the caller's business.
 */
using Mirkan.MathUtils;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The balance on a result pop-up, and the coins that fly into it; on real time.</summary>
public sealed class InGameCollectCoinUI : Component
{
    const float HiddenRise = 90;
    const float AppearSeconds = 0.35f;
    const int FewestCoins = 5;
    const int MostCoins = 7;
    const int LandingVibration = 10;
    static readonly Vector2 FlightSeconds = new(0.9f, 1.35f);

    public BlinkScaleObjectNumber stateCoinNumber = null!;
    public Node coinCellRoot = null!;
    public Func<RectNode> coinCellPrefab = null!;

    /// <summary>Half the size of the area that coins start from.</summary>
    public Vector2 randomRadius = new(160, 68);

    /// <summary>
    /// A pool: Land switches a coin off when its burst ends, and TakeCoin hands out inactive coins
    /// before making new ones.
    /// </summary>
    readonly List<RectNode> coinCells = [];
    float stateCoinPosY = -45;

    public Vector3 stateCoinPos => stateCoinNumber.iconTransform.Position;

    /// <summary>Puts the counter out of sight above the place where it is to <see cref="Appear"/>.</summary>
    public void SetupStateCoin(Vector3 stateCoinPos, int nCoin)
    {
        stateCoinNumber.SetNumber(nCoin, 0);
        // The resting height is stored before the rise is added, so Appear returns to the true
        // place.
        stateCoinNumber.Node.Y = stateCoinPosY = stateCoinPos.Y;
        stateCoinNumber.Node.LocalY += HiddenRise;
    }

    public void Appear() => stateCoinNumber.Node.MoveY(stateCoinPosY, AppearSeconds).Springy();

    public void StartCollectCoin(
        int nCoinFrom, int nCoinTo, float startPosY, Action? callback, float delayToCallback, float delayBeforeStart)
    {
        Run(Collect());

        IEnumerable<Wait> Collect()
        {
            if (delayBeforeStart > 0)
            {
                yield return Wait.Frame;
                yield return Wait.RealSeconds(delayBeforeStart);
            }

            InGameUIAudio.OnReceiveCoin();
            DeviceVibrateManager.VibratePop();
            coinCellRoot.Y = startPosY;

            // Never more coins than were gained, but at least one: a gain of 3 sends 3, and a gain
            // of 0 still sends 1.
            var coins = Math.Max(1, Math.Min(Chance.Range(FewestCoins, MostCoins + 1), nCoinTo - nCoinFrom));
            // Sorted so that the first entry is the earliest landing and the last entry the
            // latest. With 0.95 and 1.3 at the ends, the count starts after 0.95 seconds and runs
            // for 0.35 plus the tail.
            var flights = Enumerable.Range(0, coins).Select(_ => RandUtils.Rand(FlightSeconds)).Order().ToList();
            flights.ForEach(Launch);
            yield return Wait.RealSeconds(flights[0]);
            yield return CountUp(nCoinFrom, nCoinTo, flights[^1] - flights[0] + RewardFlight.CountTailSeconds);
            yield return Wait.RealSeconds(delayToCallback);
            callback?.Invoke();
        }
    }

    static void Land(RectNode coin)
    {
        InGameUIAudio.OnUICollide();
        DeviceVibrateManager.VibratePop(LandingVibration);
        coin.Require<Image>().FadeTo(0, RewardFlight.BurstSeconds).Ease(Ease.InSine).RealTime();
        RewardFlight.Burst(coin).OnComplete(() => coin.SetActive(false));
    }

    Tween CountUp(int from, int to, float seconds) => this.Animate(0, 1, seconds, share =>
    {
        // Computed in double, as a float would lose single coins on large gains. From 100 to 110,
        // a share of 0.55 shows 105.
        var shown = from + (int)((to - from) * (double)share);
        if (shown != stateCoinNumber.numberValue)
            stateCoinNumber.SetNumber(shown, 1);
    }).Ease(Ease.Linear).RealTime();

    RectNode TakeCoin()
    {
        if (coinCells.Find(static cell => !cell.IsActiveSelf) is not { } coin)
            coinCells.Add(coin = coinCellRoot.AddChild(coinCellPrefab()));
        // A reused coin was left faded by Land, so it also needs its scale and alpha reset.
        coin.SetActive(true);
        (coin.Scale, coin.Require<Image>().Alpha) = (1, 1);
        return coin;
    }

    void Launch(float seconds)
    {
        var coin = TakeCoin();
        coin.AnchoredPosition = new Vector2(RandUtils.Abs1, RandUtils.Abs1) * randomRadius;

        var start = coin.XY;
        // The bend is fixed from the counter's place at launch; only the end of the curve follows
        // the counter.
        var control = RewardFlight.Bend(start, stateCoinPos.XY());

        // The counter may still be sliding in, so its place is read anew on every step.
        coin.Animate(0, 1, seconds, share => coin.XY = Maths.Bezier(start, control, stateCoinPos.XY(), share))
            .Ease(Ease.InSine)
            .RealTime()
            .OnComplete(() => Land(coin));
    }
}
