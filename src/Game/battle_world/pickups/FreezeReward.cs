namespace Tornelo.BattleWorld;

/// <summary>The freeze pickup, which also throws snow over the whole view.</summary>
public sealed class FreezeReward : BaseReward
{
    public required SnowGrid snow;

    public void SetViewData(Camera cam) => SetViewRect(cam.ViewArea);

    public void SetViewRect(Area pRect) => snow.viewRect = pRect;

    public override void OnCollected()
    {
        base.OnCollected();
        Run(Snowfall());
    }

    // The snowfall outlasts the burst, and it is the one to put the pickup away.
    protected override void UpdateCollected() => EndBurstWhenOver();

    IEnumerable<Wait> Snowfall()
    {
        yield return Run(snow.Scatter(static (flake, seconds) => flake.Node.ScaleTo(0.01f, seconds).Ease(Ease.InBack)));
        Node.SetActive(false);
    }
}
