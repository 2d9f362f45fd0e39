/*
 * A ball that carries a pickup, using the base ball's motion, states and pooling but not its
 * number or its damage by power. Take fills in the data and the item, and StartLife must follow to
 * launch the ball and set its first scale. Each counted hit lowers hp by one, and UpdateScale
 * derives the size, cracks and shaking from what is left. At zero, Burst ends the ball and drops
 * the item.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// A ball with a pickup inside. It counts hits instead of power, and grows and cracks until it bursts.
/// </summary>
public class ItemBall : BaseBall
{
    const float BallSmallScale = WorldConst.Size.Ball_Small_Scale;
    const float BallMedScale = WorldConst.Size.Ball_Med_Scale;
    const float BallBigScale = WorldConst.Size.Ball_Big_Scale;
    const float OwnHue = 120;
    const float SparkHue = 150;

    public ItemBallHitState hitState;
    public SpriteRenderer crack1 = null!;
    public SpriteRenderer crack2 = null!;
    public ObjectShaker shaker = null!;

    /// <summary>The scale from which it shakes.</summary>
    public float vibrateThresholdSize = 0.9f;

    /// <summary>Seconds after a hit in which further hits do not count, so that a whole volley counts once.</summary>
    public float safeDuration = 0.1f;

    public ItemType itemType;

    /// <summary>
    /// Runs down in OnFrame by game time. With 0.1 seconds, hits at 0, 0.05 and 0.12 cost two hp,
    /// since the second falls within the first one's wait.
    /// </summary>
    float safeTimeRemain;

    public enum ItemBallHitState
    {
        Normal,
        Vibrating,
    }

    public override BallSizeType sizeType => BallSizeType.Small;

    bool IsBigSize => hitScale.BaseScale >= BallBigScale;

    bool IsMedSize => hitScale.BaseScale >= BallMedScale;

    int ShakeStep => IsBigSize ? 2 : IsMedSize ? 1 : 0;

    /// <summary>Takes an item ball from its pool, ready for <see cref="StartLife"/>.</summary>
    public static ItemBall? Take(ItemType item, Vector3 position, int stageMaxHardness)
    {
        var ball = WorldEntityFactory.GenNewBall(BallType.RandomReward, position) as ItemBall;
        var data = new BaseBallOnStageData
        {
            type = BallType.RandomReward,
            start_hardness = WorldConst.Bonus.RewardBallHardness,
            hardness_max_on_stage = stageMaxHardness,
        };
        ball?.SetupData(data, item);
        return ball;
    }

    public override void SetupData(BaseBallOnStageData pData)
    {
        // The base method is not called, as it would write hp to the number. A pooled ball may
        // come back still vibrating, so that is reset here; UpdateScale resets the cracks.
        data = pData;
        hp = data.start_hardness;
        hitState = ItemBallHitState.Normal;
        shaker.StopShake();
    }

    public virtual void SetupData(BaseBallOnStageData pData, ItemType pItemType)
    {
        SetupData(pData);
        itemType = pItemType;
    }

    public override void StartLife(
        Vector2 velocity,
        Action<int>? pOnGetHitLitener,
        Action<BaseBall, int>? pOnDestroyListener,
        Action<BaseBall>? pOnCreateNewBallListener)
    {
        base.StartLife(velocity, pOnGetHitLitener, pOnDestroyListener, pOnCreateNewBallListener);
        // Must come after the base call, which takes the node's present scale as the base; full hp
        // brings it back to the small scale.
        UpdateScale();
    }

    public override bool GetHit(float bulletPower, Vector3 position)
    {
        if (ballState == BallState.Destroy)
            return false;

        AdjustVWhenGetHit();
        if (safeTimeRemain <= 0)
        {
            hp--;
            safeTimeRemain = safeDuration;
        }

        if (hp <= 0)
        {
            Burst();
            return true;
        }

        // Hits within the safe time get here too: they spark but cost no hp.
        ShowHitSpark(position, SparkHue);
        UpdateScale();
        return true;
    }

    public override void DoForceDestroy()
    {
        // This overload drops the item; the one with a parameter does not, nor does leaving the
        // screen.
        DoForceDestroy(allowSplit: true);
        GenItem();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (safeTimeRemain > 0)
            safeTimeRemain -= Clock.GameDelta;
    }

    protected override float UpdateHpValue(int hpValue) => OwnHue;

    protected override void CheckWorldShake() => WorldCam.ShakeWorld(WorldCam.VibrateLevel.World_lv0 + ShakeStep);

    protected override void CheckSkyShake() => WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv0 + ShakeStep);

    protected virtual void UpdateScale()
    {
        // With 5 of 10 hp left the share is 1 - 5/10 = 0.5, halfway from small to big.
        var scale = Maths.Lerp(BallSmallScale, BallBigScale, 1 - hp / data.start_hardness);
        hitScale.SetupBaseScale(scale);
        hitScale.StartScale(false);
        crack1.Node.SetActive(scale >= (BallSmallScale + vibrateThresholdSize) / 2);
        crack2.Node.SetActive(scale >= vibrateThresholdSize);
        if (scale >= vibrateThresholdSize && hitState == ItemBallHitState.Normal)
        {
            hitState = ItemBallHitState.Vibrating;
            shaker.StartShake();
        }
    }

    void Burst()
    {
        // DestroyBase sizes its effect by this, so it is set first. Bypassing DestroyBall means no
        // split and no coins.
        data.size = BallSizeType.Big;
        CheckSkyShake();
        DestroyBase();
        PlaySE(mAudioSource, destroySE);
        GenItem();
        ReportDestroyed(worth: 0);
    }

    void GenItem() => BaseReward.Drop(itemType, Node.XY);
}
