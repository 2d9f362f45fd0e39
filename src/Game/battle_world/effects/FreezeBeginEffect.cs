namespace Tornelo.BattleWorld;

/// <summary>The snow that bursts over the whole view from the point where a world freeze begins.</summary>
public sealed class FreezeBeginEffect : Component
{
    public required SnowGrid snow;

    public void SetViewData(Camera cam) => SetViewRect(cam.ViewArea);

    public void SetViewRect(Area rect) => snow.viewRect = rect;

    public void ShowSnowFlake(Vector2 point)
    {
        Node.SetActive(true);
        Node.Position = new Vector3(point, 0);
        Run(Burst());
    }

    IEnumerable<Wait> Burst()
    {
        yield return Run(snow.Scatter(static (flake, seconds) => flake.FadeTo(0, seconds).Ease(Ease.Linear)));
        Node.SetActive(false);
    }
}
