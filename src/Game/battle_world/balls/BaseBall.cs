using MirkaUtils.Render2D;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>A numbered ball: it bounces, takes hits, and splits or pays coins when its hardness runs out.</summary>
public partial class BaseBall : BaseEnemy
{
    const float HitLift = 0.1f;
    const float SplitOffset = 0.35f;

    const float SecondsBeforeReuse = 1;

    public BaseBallOnStageData data = new();
    public float hp = 100;
    public BallBonusCoinType bonusCoin;

    /// <summary>Its node carries everything that shows, and is hidden while the ball waits to be reused.</summary>
    public SpriteRenderer m_renderer = null!;

    /// <summary>The solid look, then the glass look.</summary>
    public List<Sprite> ball_sprites = [];

    public Number2D hpNumber = null!;
    public EnemyHitScale hitScale = null!;
    public Body m_rigidbody = null!;
    public AudioSource mAudioSource = null!;
    public AudioClip destroySE = null!;
    public AudioClip collideGroundSE = null!;

    Action<int>? OnGetHitListener;
    Action<BaseBall, int>? OnOneTimeDestroyListener;
    Action<BaseBall>? OnCreateNewBallListener;
    BallState _ballState;
    EntityShadow? shadow;

    public enum BallState
    {
        Idle,
        Starting,
        Falling,
        JumpingUp,
        Freeze,
        Destroy,
        Static,
    }

    public sealed class BaseBallOnStageData
    {
        public BallType type;

        /// <summary>The hardness that shows as the far end of the hue scale.</summary>
        public int hardness_max_on_stage;

        public BallSizeType size;

        /// <summary>Also what the ball is worth when it is destroyed.</summary>
        public int start_hardness;
    }

    public BallState ballState
    {
        get => _ballState;
        private set
        {
            if (value != _ballState)
                resumingState = BallState.Idle;
            _ballState = value;
        }
    }

    public virtual BallSizeType sizeType => data.size;

    static bool UseSolidBall => RemoteConfigDataManager.artConfigData.use_solid_ball;

    static float SurvivalCoinRate => RemoteConfigDataManager.survivalControlData.coin_rate;

    public override bool IsDangerous() =>
        ballState is BallState.Starting or BallState.Falling or BallState.JumpingUp or BallState.Freeze;

    /// <summary>Takes a ball from its pool, sized and numbered, ready for <see cref="StartLife"/>.</summary>
    public static BaseBall? Take(BaseBallOnStageData data, Vector3 position)
    {
        var ball = WorldEntityFactory.GenNewBall(data.type, position);
        ball?.Node.Scale = WorldConst.Size.BallScale(data.size);
        ball?.SetupData(data);
        return ball;
    }

    public void SetupBonusCoin(BallBonusCoinType bonusCoinType) => bonusCoin = bonusCoinType;

    public virtual void SetupData(BaseBallOnStageData pData)
    {
        data = pData;
        hp = data.start_hardness;
        UpdateHpValue(Math.Max(1, data.start_hardness));
    }

    /// <param name="velocity">The launch.</param>
    /// <param name="pOnGetHitLitener">Takes the score of each hit.</param>
    /// <param name="pOnDestroyListener">Takes the ball and its worth, once.</param>
    /// <param name="pOnCreateNewBallListener">Takes each child of a split.</param>
    public virtual void StartLife(
        Vector2 velocity,
        Action<int>? pOnGetHitLitener,
        Action<BaseBall, int>? pOnDestroyListener,
        Action<BaseBall>? pOnCreateNewBallListener)
    {
        CheckSetupBallSprite();
        ballState = BallState.Starting;
        m_rigidbody.IsKinematic = false;
        m_rigidbody.Velocity = velocity;
        hitScale.SetupBaseScale(Node.Scale);
        OnGetHitListener = pOnGetHitLitener;
        OnOneTimeDestroyListener = pOnDestroyListener;
        OnCreateNewBallListener = pOnCreateNewBallListener;
        shadow = WorldEntityFactory.GenShadow();
        shadow.SetupEntityData(Node, WorldConst.Size.BallSize(data.size));
    }

    public override bool GetHit(float bulletPower, Vector3 position)
    {
        if (ballState == BallState.Destroy)
            return false;

        OnGetHitListener?.Invoke(Maths.CeilToInt(bulletPower));
        AdjustVWhenGetHit();
        hp -= bulletPower;
        var shown = Maths.CeilToInt(hp);
        if (shown <= 0)
        {
            DestroyBall(allowSplit: true, onScreenView: true);
            return true;
        }

        ShowHitSpark(position, UpdateHpValue(shown));
        hitScale.StartScale(false);
        return true;
    }

    public override void DoForceDestroy() => DoForceDestroy(allowSplit: true);

    /// <param name="allowSplit">False leaves neither children nor coins.</param>
    public virtual void DoForceDestroy(bool allowSplit) => DestroyBall(allowSplit, onScreenView: true);

    /// <returns>The ball's hue in degrees.</returns>
    protected virtual float UpdateHpValue(int hpValue)
    {
        hpNumber.numberValue = Math.Max(0, hpValue);
        FitNumber();
        var hue = RenderConst.Ball.HSVForRatio(MathF.Max(0, hp - 1) / Math.Max(1, data.hardness_max_on_stage - 1));
        m_renderer.Alpha = RenderConst.Ball.AlphaForHue(hue);
        return hue;
    }

    protected virtual void AdjustVWhenGetHit()
    {
        if (!onFreeze && m_rigidbody.Velocity.Y < 0)
            m_rigidbody.Velocity += new Vector2(0, HitLift);
    }

    protected void DestroyBall(bool allowSplit, bool onScreenView)
    {
        if (ballState == BallState.Destroy)
            return;

        if (onScreenView)
            PlaySE(mAudioSource, destroySE);
        CheckSkyShake();
        if (allowSplit && data.size == BallSizeType.Small)
            PayCoins();
        else if (allowSplit)
            SplitBall(data.size - 1, m_rigidbody.Velocity, onFreeze);
        DestroyBase();
        ReportDestroyed(data.start_hardness);
    }

    protected void ReportDestroyed(int worth)
    {
        OnOneTimeDestroyListener?.Invoke(this, worth);
        OnGetHitListener = null;
        OnOneTimeDestroyListener = null;
        OnCreateNewBallListener = null;
    }

    protected virtual void DestroyBase()
    {
        Halt();
        StopWaitToFreeze();
        m_renderer.Node.SetActive(false);
        WorldEntityFactory.GenBallDestroyEffect(Node.Position, WorldConst.Size.BallDestroyScale(data.size), false);
        ballState = BallState.Destroy;
        shadow?.Node.SetActive(false);
        Run(ReturnToPool());
    }

    protected virtual void SplitBall(BallSizeType sizeType, Vector2 originV, bool freeze)
    {
        var inherited = originV * (originV.Y > 0 ? 0.75f : 0.25f) * 0.1f;
        for (var side = -1; side <= 1; side += 2)
        {
            var childData = new BaseBallOnStageData
            {
                type = data.type,
                size = sizeType,
                start_hardness = Math.Max(1, data.start_hardness / 2),
                hardness_max_on_stage = data.hardness_max_on_stage,
            };
            var offset = new Vector3(WorldConst.Size.BallSize(sizeType) * SplitOffset * side, 0, 0);
            if (Take(childData, Node.Position + offset) is not { } child)
                continue;
            child.Node.X = BornApart(child, side);

            var velocity = inherited + new Vector2(side * WorldConst.Physics.V_Split_X, WorldConst.Physics.V_Split_Y);
            child.StartLife(velocity, OnGetHitListener, OnOneTimeDestroyListener, OnCreateNewBallListener);
            if (freeze)
                child.StartFreeze();
            OnCreateNewBallListener?.Invoke(child);
        }
    }

    /// <summary>
    /// Where a child of a split stands across: a little to its side of the parent's centre, and far enough that its
    /// number and its twin's, which are alike, stand a word's space apart from the first frame, frozen or not, instead
    /// of reading as one long number until they have flown apart. Both stay inside the walls, the pair moving in from
    /// one as a whole.
    /// </summary>
    float BornApart(BaseBall child, int side)
    {
        // At the number's full size, a little wider than the spacing needs for a long one that is drawn smaller.
        var number = child.hpNumber;
        var toWorld = number.Node.Parent!.ToWorld;
        var scale = new Vector2(toWorld.M11, toWorld.M12).Length();
        var (width, height) = (number.drawnSize.X * scale, number.drawnSize.Y * scale);
        var reach = MathF.Max(MathF.Abs(child.Node.X - Node.X), (width + BallNumberSpacing.WordSpace * height) / 2);
        var wall = WorldConst.Physics.Ball_Pos_Limit_X - WorldConst.Size.BallSize(child.sizeType);
        var middle = reach < wall ? Math.Clamp(Node.X, reach - wall, wall - reach) : 0;
        return Math.Clamp(middle + side * reach, -wall, wall);
    }

    protected virtual void CheckWorldShake() => WorldCam.ShakeWorld(WorldCam.VibrateLevel.World_lv0 + (int)data.size);

    protected virtual void CheckSkyShake() => WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv0 + (int)data.size);

    protected virtual void PlaySE(AudioSource audioSource, AudioClip audioClip) =>
        SoundManager.PlaySE(audioSource, audioClip);

    void PayCoins()
    {
        if (bonusCoin == BallBonusCoinType.Normal)
            BallCoin.Scatter(data.start_hardness, Node.XY);
        else if (bonusCoin == BallBonusCoinType.SurviveMode)
            BallCoin.Scatter((int)(data.start_hardness / SurvivalCoinRate), Node.XY);
    }

    void CheckSetupBallSprite()
    {
        try
        {
            if (ball_sprites.Count >= 2)
                m_renderer.Sprite = ball_sprites[UseSolidBall ? 0 : 1];
        }
        catch (Exception exception)
        {
            Log.Write("Setup BallSprite Error: " + exception.Message);
        }
    }

    /// <summary>The number's own scale: two digits fill the ball; a longer number shrinks to stay inside the outline.</summary>
    public float NumberFit => hpNumber.numberValue switch
    {
        < 100 => 1,
        < 1000 => 0.78f,
        _ => 0.6f,
    };

    void FitNumber() => hpNumber.Node.Scale = NumberFit;

    IEnumerable<Wait> ReturnToPool()
    {
        yield return Wait.Frame;
        yield return Wait.GameSeconds(SecondsBeforeReuse);
        Node.SetActive(false);
        m_renderer.Node.SetActive(true);
        m_rigidbody.IsKinematic = false;
    }
}
