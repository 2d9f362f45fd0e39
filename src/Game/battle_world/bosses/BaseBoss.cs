using Mirkan.MathUtils;
using Quendra.Data;
using Tornelo.Arenas;
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>
/// What all bosses share: the entrance, hp, the freeze and the death. A boss puts its pattern in
/// <see cref="UpdateOnBattle"/> and keeps its movement in <see cref="moveTween"/>, so that a freeze can hold it.
/// </summary>
public partial class BaseBoss : BaseEnemy
{
    const float TrembleAmplitude = 0.1f;
    protected const float TrembleSeconds = 1.5f;

    /// <summary>A little longer than one flash, so that each starts as the last has gone.</summary>
    const float DeathFlashSeconds = 0.25f;

    public readonly Listeners OnDestroyListener = new();

    /// <summary>The share of hp left, and the bar it is for: <see cref="EntityHp.MainBar"/> or a shield's.</summary>
    public readonly Listeners<float, int> OnBossHpUpdateListener = new();

    public BossData m_data = null!;
    public float hp;

    /// <summary>The body, which is hidden at the end of the death.</summary>
    public Node mainRenderer = null!;

    public EnemyHitFlash? hitFlashEff;
    public EnemyHitScale? hitScale;

    /// <summary>Announces an attack.</summary>
    public Particles? auraCollect;
    public SlamTell slamTell = null!;

    /// <summary>The hue of its hit sparks, in degrees.</summary>
    public float hsva;

    public BossSetup.BossAppearSetup appearSetting = new();

    /// <summary>The height of its centre when it stands on the ground.</summary>
    public float size = 1;

    public BossBaseAudio mAudio = null!;
    public BossSetup.BossMoveSetup moveSetup = new();
    public BossState m_state;

    protected Tween moveTween;
    protected BossState savedState;
    protected Node? targetAttack;

    public enum BossState
    {
        Idle = 0,
        Starting = 2,
        OnBattle = 3,
        Freeze = 4,
        Destroy = 5,
    }

    public Vector2 rangeMoveX => moveSetup.rangeMoveX;

    public float moveDuration => moveSetup.moveDuration;

    public virtual FloatingSin floatMove => moveSetup.floatMove;

    public Node waitPosition => appearSetting.waitPosition;

    public Node appearPosition => appearSetting.appearPosition;

    public float appearDuration => appearSetting.appearDuration;

    public float hpPercent => hp / m_data.hp;

    public virtual bool IsOnBattle => m_state == BossState.OnBattle;

    public virtual bool IsOnFreeze => m_state == BossState.Freeze;

    public virtual bool IsFreezeOnBattle => IsOnFreeze && savedState == BossState.OnBattle;

    /// <summary>
    /// In battle or frozen: what a routine asks after each wait, in case the boss has died meanwhile.
    /// </summary>
    public bool IsFighting => IsOnBattle || IsOnFreeze;

    /// <summary>Beaten; the scene object lives on.</summary>
    public new virtual bool IsDestroyed => m_state == BossState.Destroy;

    public virtual Vector3 DestroyCenterPos => Node.Position;

    public virtual Vector3 corePos => mainRenderer.Position;

    public override bool CanDestroyByShield => false;

    protected static float RandFloat01 => RandUtils.Float0_1;

    /// <summary>While it is up, it takes the hits in place of the boss.</summary>
    protected virtual BossShield? Shield => null;

    protected virtual float randomAbs1 => RandUtils.Abs1;

    protected virtual bool randomBool => randomAbs1 < 0;

    public override bool IsDangerous() => true;

    public virtual void AddDestroyListener(Action pListener) => OnDestroyListener.Add(pListener);

    public virtual void AddBossHpUpdateListener(Action<float, int> pListener) => OnBossHpUpdateListener.Add(pListener);

    public virtual void SetupData(BossData pData)
    {
        m_data = pData;
        hp = pData.hp;
    }

    public virtual void SetupTarget(Node cannonTransform) => targetAttack = cannonTransform;

    public virtual void Appear(float delay)
    {
        Node.SetActive(true);
        SetStateStarting();
        Node.Position = waitPosition.Position;
        Node.MoveY(appearPosition.Y, appearDuration).Ease(Ease.OutBack).Delay(delay).OnComplete(OnAppearFinished);
    }

    public override bool GetHit(float bulletPower, Vector3 position)
    {
        var starting = (IsOnFreeze ? savedState : m_state) == BossState.Starting;
        if (!starting && !IsFighting)
            return false;

        DecreaseHP(starting ? 0 : bulletPower);
        if (hp > 0)
        {
            GetHitAct(position);
            return true;
        }

        m_state = BossState.Destroy;
        Run(DoDestroyEff());
        OnDestroyListener.Raise();
        return true;
    }

    public override void StartFreeze()
    {
        actingBalls.StartFreeze();
        foreach (var machine in machines)
            machine.StartFreeze();
        if (!IsOnFreeze && !IsDestroyed)
            (savedState, m_state) = (m_state, BossState.Freeze);
        moveTween.Pause();
    }

    public override void StopFreeze()
    {
        actingBalls.StopFreeze();
        foreach (var machine in machines)
            machine.StopFreeze();
        if (IsOnFreeze)
            m_state = savedState;
        moveTween.Play();
    }

    protected override void OnStart() => InitListener();

    protected override void OnFrame() => UpdateState();

    protected virtual void UpdateState()
    {
        if (m_state == BossState.OnBattle)
            UpdateOnBattle();
        else if (m_state == BossState.Starting)
            UpdateStartTing();
    }

    protected virtual void UpdateStartTing() => CheckBossAppearSuccess();

    protected virtual void UpdateOnBattle() { }

    protected virtual void SetStateStarting() => AssignState(BossState.Starting);

    protected virtual void OnAppearFinished()
    {
        if (!IsDestroyed)
            AssignState(BossState.OnBattle);
    }

    /// <summary>The entrance overshoots, so the battle begins before its tween is over.</summary>
    protected virtual bool CheckBossAppearSuccess()
    {
        if (Node.Y > appearPosition.Y || IsDestroyed)
            return false;

        AssignState(BossState.OnBattle);
        return true;
    }

    /// <summary>During a freeze, sets the state to return to.</summary>
    protected void AssignState(BossState state)
    {
        if (IsOnFreeze)
            savedState = state;
        else
            m_state = state;
    }

    /// <summary>
    /// Makes a tween the boss's one movement. Begun by a routine during a freeze, it waits for the thaw.
    /// </summary>
    protected void Move(Tween tween)
    {
        moveTween.Kill();
        moveTween = tween;
        if (IsDestroyed)
            tween.Kill();
        else if (IsOnFreeze)
            tween.Pause();
    }

    protected virtual void DecreaseHP(float bulletPower)
    {
        if (Shield is { IsUp: true } shield)
            shield.Absorb(this, bulletPower);
        else
            hp -= bulletPower / m_data.hardness_per_unit;
    }

    protected virtual void GetHitAct(Vector3 position)
    {
        if (Shield is { IsUp: true } shield)
        {
            shield.ShowHit(this, position);
            return;
        }

        OnBossHpUpdateListener.Raise(hpPercent, EntityHp.MainBar);
        hitFlashEff?.StartFlash();
        hitScale?.StartScale(false);
        ShowHitSpark(position, hsva);
    }

    protected virtual IEnumerable<Wait> DoDestroyEff()
    {
        yield return Wait.Frame;
        StopActingComponent();
        Node.Tremble(TrembleAmplitude, TrembleSeconds);
        Run(FlashWhileTrembling());
        yield return Wait.RealSeconds(TrembleSeconds);

        foreach (var wait in Explode(bursts: Chance.Range(6, 8)))
            yield return wait;
        mainRenderer.SetActive(false);
        WorldEntityFactory.GenBossBlast(DestroyCenterPos - new Vector3(0, 0, WorldConst.Z_Order.Ball_Step), Color.White);
    }

    /// <summary>The body flashes white as it shakes, faster towards its end, so that the kill reads at once.</summary>
    IEnumerable<Wait> FlashWhileTrembling()
    {
        for (var left = TrembleSeconds; left > 0 && hitFlashEff is not null; left -= DeathFlashSeconds)
        {
            hitFlashEff.StartFlash();
            yield return Wait.GameSeconds(DeathFlashSeconds);
        }
    }

    /// <summary>The big bursts of its death, one after another.</summary>
    protected IEnumerable<Wait> Explode(int bursts)
    {
        for (var i = 0; i < bursts; i++)
        {
            if (i > 0)
                yield return Wait.GameSeconds(Explosions.SecondsApart);
            WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv3);
            var inFront = DestroyCenterPos - new Vector3(0, 0, WorldConst.Z_Order.Ball_Step);
            WorldEntityFactory.GenBallDestroyEffect(Explosions.Near(inFront), Chance.Range(0.5f, 1f), forceZ: true);
            mAudio.DoExplodeTurn();
        }
    }

    protected virtual void StopActingComponent()
    {
        DestroyAllActingBall();
        DestroyAllMachine();
        moveTween.Kill();
        moveTween = default;
        floatMove.Enabled = false;
        slamTell.Hide();
    }

    protected virtual void PlaySE(AudioSource audioSource, AudioClip audioClip) =>
        SoundManager.PlaySE(audioSource, audioClip);
}
