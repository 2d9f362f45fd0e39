using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>
/// The cold snap that slows the cannon's fire when a machine dies or a snowball bursts. It has nothing to do with
/// the freeze power-up. Its owner calls <see cref="Step"/> each frame.
/// </summary>
public sealed class WorldFreeze
{
    /// <summary>The share of its fire rate that the cannon keeps.</summary>
    public float bpsRatio = 0.5f;

    public float machineFreezeDuration = 5;
    public float bossFreezeTurnDuration = 5;
    public required FreezeBeginEffect freeBeginEffect;
    public required Node snowParticleRoot;
    public required List<Particles> snowParticles;

    WorldMapController map = null!;
    Arena04Boss? boss;
    Action<float> setFireRate = null!;

    public enum EnviState
    {
        Normal,
        Freeze,
    }

    public EnviState enviState { get; private set; }

    public float freezeTimeRemain { get; private set; }

    /// <param name="owner">The death of its last machine brings no freeze.</param>
    /// <param name="machines">Those whose death does.</param>
    /// <param name="yeti">Its snowballs and the death of its machines do too.</param>
    /// <param name="onFireRate">Told the ratio at each trigger, and 1 at the thaw.</param>
    public void Listen(
        WorldMapController owner, IEnumerable<BaseBallMachine> machines, Arena04Boss? yeti, Action<float> onFireRate)
    {
        (map, boss, setFireRate) = (owner, yeti, onFireRate);
        foreach (var machine in machines)
            machine.AddDestroyListener(() => OnMachineDestroy(machine));
        if (boss is null)
            return;

        boss.AddFreezeListener(OnSnowballBurst);
        foreach (var machine in boss.machines)
            machine.AddDestroyListener(() => OnBossMachineDestroy(machine));
    }

    public void SetViewData(Camera cam) => freeBeginEffect.SetViewData(cam);

    /// <summary>During a freeze it only adds time, and never takes any away.</summary>
    public void OnStartFreezeAbility(Vector2 origin, float duration)
    {
        setFireRate(bpsRatio);
        freezeTimeRemain = MathF.Max(freezeTimeRemain, duration);
        if (enviState == EnviState.Freeze)
            return;

        enviState = EnviState.Freeze;
        StartFreezeEffect(origin);
    }

    public void Step()
    {
        if (enviState == EnviState.Freeze)
        {
            freezeTimeRemain -= Clock.GameDelta;
            if (freezeTimeRemain < 0)
                StopWorldFreeze();
        }
        else if (snowParticleRoot.IsActiveSelf && !snowParticles.Exists(static snow => snow.IsPlaying))
        {
            snowParticleRoot.SetActive(false);
        }
    }

    void OnMachineDestroy(BaseBallMachine machine)
    {
        if (map.ExistMachine)
            OnStartFreezeAbility(machine.Node.XY, machineFreezeDuration);
    }

    void OnBossMachineDestroy(BaseBallMachine machine)
    {
        if (boss is { IsDestroyed: false })
            OnStartFreezeAbility(machine.Node.XY, machineFreezeDuration);
    }

    void OnSnowballBurst(Vector3 position)
    {
        Log.Write($"On Freeze call from boss: pos = {position}");
        OnStartFreezeAbility(position.XY(), bossFreezeTurnDuration);
    }

    void StopWorldFreeze()
    {
        enviState = EnviState.Normal;
        setFireRate(1);
        StopFreezeEffect();
    }

    void StartFreezeEffect(Vector2 origin)
    {
        snowParticleRoot.SetActive(true);
        freeBeginEffect.ShowSnowFlake(origin);
        snowParticles.PlayLooping();
    }

    void StopFreezeEffect() => snowParticles.StopLooping();
}
