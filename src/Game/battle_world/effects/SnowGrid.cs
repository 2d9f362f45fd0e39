namespace Tornelo.BattleWorld;

/// <summary>Snowflakes that fly from one point to a grid over the view, hang there a moment and vanish.</summary>
public sealed class SnowGrid
{
    const int Columns = 4;
    const float SlowestFlight = 1.1f;
    const float HangSeconds = 0.25f;
    const float VanishSpread = 0.25f;

    public required Func<SpriteRenderer> snowFlakePrefab;

    /// <summary>The flakes' parent, and the point they start from.</summary>
    public required Node snowFlakeRoot;

    /// <summary>The maximum is excluded.</summary>
    public (int Min, int Max) nFlakeRange = (25, 36);

    public Vector2 flakeSizeRange = new(0.5f, 1);
    public float moveDuration = 0.5f;
    public float fadeDuration = 0.25f;
    public Area viewRect;

    readonly List<SpriteRenderer> snowFlakes = [];

    /// <summary>A routine that lasts until the last flake is gone.</summary>
    /// <param name="vanish">Starts the tween that takes a flake away in the given seconds.</param>
    public IEnumerable<Wait> Scatter(Func<SpriteRenderer, float, Tween> vanish)
    {
        var flakes = new SpriteRenderer[Chance.Range(nFlakeRange.Min, nFlakeRange.Max)];
        var rows = (flakes.Length + Columns - 1) / Columns;
        for (var i = 0; i < flakes.Length; i++)
        {
            flakes[i] = GenFlake();
            var cell = new Vector2(i % Columns + Chance.Value, rows - 1 - i / Columns + Chance.Value);
            var target = viewRect.At(cell / new Vector2(Columns, rows));
            flakes[i].Node.MoveTo(target, moveDuration * Chance.Range(0.8f, SlowestFlight)).Ease(Ease.OutExpo);
        }

        yield return Wait.Frame;
        yield return Wait.GameSeconds(moveDuration * SlowestFlight + HangSeconds);
        foreach (var flake in flakes)
        {
            vanish(flake, fadeDuration)
                .Delay(Chance.Range(0, VanishSpread))
                .OnComplete(() => flake.Node.SetActive(false));
        }

        yield return Wait.GameSeconds(fadeDuration + VanishSpread);
        yield return Wait.Frame;
    }

    SpriteRenderer GenFlake()
    {
        var flake = snowFlakes.Take(snowFlakePrefab, snowFlakeRoot);
        flake.Alpha = 1;
        flake.Node.LocalPosition = default;
        flake.Node.Scale = Chance.Range(flakeSizeRange.X, flakeSizeRange.Y);
        return flake;
    }
}
