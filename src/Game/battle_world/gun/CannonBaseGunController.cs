/*
 * Keeps the cannon's fire rate and damage and pays them out as bullets. The setters store base
 * values and power-up ratios, and FireBps and FireDamage multiply these with the environment's
 * ratios at the moment of use. Between StartFire and StopFire, OnFrame lets UpdateFire gather time
 * in timeStamina, and once a volley is due DoFire sends out the gun's own bullets, the cross pair
 * if it is on, and one shot from each clone. Clones, collisions and looks are passed on to the
 * operator, the collider and the render controller.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>The part of the cannon that its type decides. Turns a fire rate into volleys of bullets.</summary>
public class CannonBaseGunController : Component
{
    // The most that a power-up adds, so that it helps a weak cannon more than a strong one.
    const float MaxBonusDamage = 4.5f;
    const float MaxBonusBps = 27;

    public int type;
    public required CannonBaseAnimation m_animation;
    public required CannonRenderController m_renderController;
    public required CannonCollider m_collider;
    public BulletType m_bulletType;
    public required Node gunPoint;

    /// <summary>The fewest seconds between two volleys.</summary>
    public float turnFireDuration = 0.05f;

    /// <summary>That interval at the top (x) and at the bottom (y) of <see cref="bpsRange"/>.</summary>
    public Vector2 turnFireDurationRange = new(0.075f, 0.15f);
    public Vector2 bpsRange = new(6, 70);
    public float bullet_width = 0.2f;

    /// <summary>Degrees from the vertical.</summary>
    public float crossAngleFire = 25;
    public required CannonClonesOperator clonesOperator;

    /// <summary>The bullets' speed, in units a second.</summary>
    public float direct_v = 5;

    GunState _state;
    WorldEnvironment? environment;
    float bps = 1;
    float bulletDamage = 1;
    BulletAuraType bulletAuraType;
    float ratioDamage = 1;
    float ratioBps = 1;
    bool crossFire;

    /// <summary>Seconds of firing that have not been paid out in bullets yet.</summary>
    float timeStamina;

    public enum GunState
    {
        Idle = 0,
        Fire = 1,
    }

    public float FireBps => bps * ratioBps * (environment?.bpsRatio ?? 1);

    public float FireDamage => bulletDamage * ratioDamage * (environment?.damageRatio ?? 1);

    public float baseBps => bps;

    public float baseDmg => bulletDamage;

    public int CannonType => type;

    public int N_OperatingClone => clonesOperator.N_OperatingClone;

    public void SetBaseBps(float pBps)
    {
        bps = pBps;
        var t = Maths.Ratio(bpsRange.X, bpsRange.Y, bps);
        // The root term is t to the power 0.75, so the interval shrinks fastest at low rates. With
        // the default ranges a bps of 22 gives t = 0.25, a term of 0.354 and an interval of about
        // 0.123 s.
        turnFireDuration = Maths.Lerp(turnFireDurationRange.Y, turnFireDurationRange.X, MathF.Sqrt(t * MathF.Sqrt(t)));
        m_renderController.UpdateSpeedRender(bps);
    }

    public void SetBaseDamage(float damage)
    {
        bulletDamage = damage;
        m_renderController.UpdatePowerRender(damage);
        SetupBulletAuraTypeVisible();
    }

    /// <summary>
    /// Runs after a change of damage or of aura, since either can call for the upgraded look.
    /// Upgraded auras map to themselves, so a repeated call changes nothing.
    /// </summary>
    public void SetupBulletAuraTypeVisible()
    {
        if (!m_renderController.IsUpgradedPowerMode)
            return;
        bulletAuraType = bulletAuraType switch
        {
            BulletAuraType.Strong => BulletAuraType.StrongUpgrade,
            BulletAuraType.None => BulletAuraType.NormalUpgrade,
            _ => bulletAuraType,
        };
    }

    public void SetupLevelPowerSpeedAura(Vector2 powerRange, Vector2 speedRange) =>
        m_renderController.SetupLevelPowerSpeedAura(powerRange, speedRange);

    /// <summary>
    /// Takes effect on clones built afterwards; one taken back from the idle list keeps the parent
    /// it has.
    /// </summary>
    public void SetCloneRoot(Node root) => clonesOperator.cloneRoot = root;

    public void HideVsEnemy() => m_collider.HideVsEnemey();

    public void ResumeCheckCollideEnemy() => m_collider.ResumeCheckingAll();

    public void ReceiveClone() => clonesOperator.OnReceiveClone();

    public void RemoveClone(CannonBaseClone clone) => clonesOperator.RemoveClone(clone);

    public void Reset() => clonesOperator.Reset();

    public virtual void AddCollideEnemyListener(Action<BaseEnemy> listener) =>
        m_collider.AddCollideEnemyListener(listener);

    public virtual void AddCloneCollideEnemyListener(Action<BaseEnemy, CannonBaseClone> listener) =>
        clonesOperator.OnCloneCollideEenemyListener.Add(listener);

    public virtual void AddCollideItemListener(Action<BaseReward> listener) =>
        m_collider.AddCollideItemListener(listener);

    public virtual void AddCollideCoinListener(Action<BallCoinType> listener) =>
        m_collider.AddCollideCoinListener(listener);

    public virtual void AddCollectedCoinListener(Action<BallCoinType> listener) =>
        m_collider.AddCollectedCoinListener(listener);

    public virtual void SetupEnvironment(WorldEnvironment? pEnvironment) => environment = pEnvironment;

    public virtual void SwitchGhostMode(bool isGhost) => m_renderController.SwitchGhostMode(isGhost);

    public virtual void SetStrongData(float damageRatio, BulletAuraType auraType)
    {
        bulletAuraType = auraType;
        // Caps the gain at MaxBonusDamage over the base of this moment: a ratio of 2 on a base of
        // 9 becomes 13.5 / 9 = 1.5, while a base of 1 keeps its 2. A later SetBaseDamage does not
        // work the cap out anew.
        ratioDamage = MathF.Min(damageRatio, (bulletDamage + MaxBonusDamage) / bulletDamage);
        SetupBulletAuraTypeVisible();
    }

    /// <summary>
    /// Capped in the same way: a ratio of 3 on a bps of 27 becomes 54 / 27 = 2.
    /// </summary>
    public virtual void SetBpsData(float bpsRatio) => ratioBps = MathF.Min(bpsRatio, (bps + MaxBonusBps) / bps);

    public virtual void SwitchCrossFire(bool isOn) => crossFire = isOn;

    public virtual void StartFire()
    {
        _state = GunState.Fire;

        // Starting with a volley's worth of time makes the first shot leave at once.
        timeStamina = MathF.Max(turnFireDuration, 1 / bps);
    }

    public virtual void StopFire() => _state = GunState.Idle;

    protected override void OnFrame()
    {
        if (_state == GunState.Fire)
            UpdateFire();
    }

    protected virtual void UpdateFire()
    {
        timeStamina += Clock.GameDelta;
        // A volley needs both the interval gone by and more than one bullet owed. With FireBps 20,
        // an interval of 0.15 s and 0.16 s saved, 3.2 bullets are owed: 3 leave and 0.2 / 20 =
        // 0.01 s stays, so the fraction is not lost.
        var owed = timeStamina * FireBps;
        if (timeStamina <= turnFireDuration || owed <= 1)
            return;
        var count = (int)owed;
        timeStamina = (owed - count) / FireBps;
        DoFire(count);
    }

    protected virtual void DoFire(int count)
    {
        m_animation.StartFire();
        var origin = gunPoint.XY;
        var damage = FireDamage;
        // The cross pair comes on top of count and is not paid for from timeStamina.
        if (crossFire)
        {
            DoFireCross(origin, crossAngleFire, damage);
            DoFireCross(origin, -crossAngleFire, damage);
        }

        // A single bullet has nowhere to slide to, so it skips the first move and flies straight.
        if (count == 1)
            GenBulletAt(origin)?.SetupStart(damage, new Vector2(0, direct_v));
        else
            FanOut(origin, count, damage);
        clonesOperator.DoFire(m_bulletType, bulletAuraType, damage, direct_v);
    }

    /// <summary>A positive angle leans to the right.</summary>
    protected virtual void DoFireCross(Vector2 origin, float angle, float damage)
    {
        var side = angle > 0 ? bullet_width : -bullet_width;
        if (GenBulletAt(origin + new Vector2(side, 0)) is not { } bullet)
            return;
        bullet.Node.Angle = -angle;
        bullet.SetupStart(damage, Maths.Direction(90 - angle) * direct_v);
    }

    void FanOut(Vector2 origin, int count, float damage)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the gun: 4 bullets at a width of 0.2 slide by -0.3, -0.1, 0.1 and
            // 0.3. The target is a local x, hence the bullet's own LocalX as the start.
            if (GenBulletAt(origin) is { } bullet)
                bullet.SetupStart(damage, direct_v, bullet.Node.LocalX + bullet_width * (i - (count - 1) / 2f));
        }
    }

    BaseBullet? GenBulletAt(Vector2 origin) => BaseBullet.GenAt(origin, m_bulletType, bulletAuraType);
}
