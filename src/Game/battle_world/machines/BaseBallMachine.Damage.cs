/*
 * Takes hits on the machine and plays out its end. GetHit turns away hits on an idle or destroyed
 * machine, lets DecreaseHP take the others from the shield or the hp, then either destroys the
 * machine or redraws its bar, and reports the outcome to the listeners. DoDestroy marks the state,
 * starts the routines that end with the node switched off, tells the destroy listeners and
 * scatters coins.
 */
namespace Tornelo.BattleWorld;

// How a machine is shot down: first its shield, then itself.
public partial class BaseBallMachine
{
    const int ShieldBar = 0;
    const int ExplosionCount = 3;

    public List<SpriteRenderer> m_renderers = [];
    public EnemyHitScale hitScale = null!;

    /// <summary>The hue of its hit sparks, in degrees.</summary>
    public float hsva;

    public EntityHp hpRenderer = null!;
    public EnemyShield? shield;

    /// <summary>The shield's hp; 0 for no shield.</summary>
    public float extraHp;

    public float hp = 100;

    public override bool GetHit(float bulletPower, Vector3 position)
    {
        // False tells the bullet that its hit was not taken, so it flies on.
        if (m_state is MachineState.Idle or MachineState.Destroyed)
            return false;

        OnEnemyGetHitListener.Raise(Maths.CeilToInt(bulletPower));
        // While the machine is still starting, a hit uses up the bullet and reaches the listeners
        // but costs no hp.
        DecreaseHP(m_state == MachineState.Starting ? 0 : bulletPower);
        if (hp < 0)
        {
            DoDestroy();
            // Past the last turn, so IsGenComleted holds before the life event goes out.
            turnId = masterData.nTurn + 1;
            hpRenderer.TurnOff();
        }
        else
        {
            ShowHitSpark(position, hsva);
            UpdateHpRenderer();
        }

        var lifeEvent = IsDestroyed ? MachineLifeEvent.DestroyOrSleep : MachineLifeEvent.HpUpdate;
        OnLifeStateUpdateListener.Raise(this, lifeEvent);
        return true;
    }

    public override void DoForceDestroy() => DoDestroy();

    /// <summary>What a hit has left over after breaking the shield is lost.</summary>
    protected virtual void DecreaseHP(float bulletPower)
    {
        if (extraHp <= 0)
        {
            hp -= bulletPower;
            hitScale.StartScale(false);
            return;
        }

        extraHp -= bulletPower;
        if (extraHp > 0)
        {
            shield?.DoHitScale();
            return;
        }

        hpRenderer.TurnOffExtraFiller(ShieldBar);
        shield?.DestroyShield();
        // The shield passes no audio to its own bursts, so the explosion sounds are played from
        // here.
        Run(DoPlayEplodeSE(ExplosionCount));
    }

    protected virtual void UpdateHpRenderer()
    {
        // Both bars are measured against hardness: a shield of 50 on a hardness of 200 fills a
        // quarter.
        if (extraHp > 0)
            hpRenderer.UpdatePercent(extraHp / masterData.hardness, ShieldBar);
        else
            hpRenderer.UpdatePercent(hp / masterData.hardness, EntityHp.MainBar);
    }

    protected virtual void DoDestroy()
    {
        // Set first, so that listeners see the machine as destroyed and further hits are refused.
        m_state = MachineState.Destroyed;
        Run(DoDestroyEff());
        OnDestroyListener.Raise();
        GenCoin();
    }

    protected virtual void GenCoin() => GenCoin(Node.Position);

    protected void GenCoin(Vector3 position) => BallCoin.Scatter(stageMaxHardness, position.XY());

    protected virtual IEnumerable<Wait> DoDestroyEff()
    {
        yield return Wait.Frame;
        ShakeWorldByDestroyEff();
        yield return Run(PlayDestroyParticle(Node.Position));
        HideRenderer();
    }

    protected virtual IEnumerable<Wait> PlayDestroyParticle(Vector3 originPos)
    {
        yield return Wait.Frame;
        yield return Run(Explosions.Chain(originPos, ExplosionCount, audio: mAudio));
        // Started without waiting for it, so HideRenderer follows the last burst and the node goes
        // off a second later.
        Run(WaitToDisable(1));
    }

    protected virtual void HideRenderer()
    {
        hitScale.TurnOffRenderer();
        hpRenderer.TurnOff();
        foreach (var renderer in m_renderers)
            renderer.Enabled = false;
    }

    protected virtual void ShakeWorldByDestroyEff() => WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv2);

    protected IEnumerable<Wait> WaitToDisable(float duration)
    {
        yield return Wait.GameSeconds(duration);
        Node.SetActive(false);
    }

    protected IEnumerable<Wait> DoPlayEplodeSE(int nTurn)
    {
        yield return Wait.Frame;
        for (var i = 0; i < nTurn; i++)
        {
            mAudio.DoExplodeTurn();
            yield return Wait.GameSeconds(Explosions.SecondsApart);
        }
    }
}
