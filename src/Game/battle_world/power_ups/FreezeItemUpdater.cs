using Quendra.Data;

namespace Tornelo.BattleWorld;

/// <summary>The clock and the snowfall of a freeze; the world stops its enemies on the start and end events.</summary>
public sealed class FreezeItemUpdater : TimeCountItemUpdater
{
    /// <summary>The snow dies out over this many seconds, as a warning that the thaw is near.</summary>
    const float ThawWarningSeconds = 1;

    public required List<Particles> snowParticles;

    protected override bool HasClosingEffect => true;

    /// <summary>A second pickup in the last second brings the snow back.</summary>
    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        snowParticles.PlayLooping();
    }

    public override void SetupAppear()
    {
        base.SetupAppear();
        snowParticles.PlayLooping();
    }

    public override void OnFinished()
    {
        snowParticles.StopLooping();
        base.OnFinished();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsDisabled && !snowParticles.Exists(static snow => snow.IsPlaying))
            Node.SetActive(false);
    }

    protected override void UpdateTimeRemain()
    {
        base.UpdateTimeRemain();
        if (valueRemain <= ThawWarningSeconds)
            snowParticles.StopLooping();
    }
}
