using Mirkan.MathUtils;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>An item's pickup: it hops, lies on the field without a time limit, and bursts when it is taken.</summary>
public class BaseReward : Component
{
    const float HopSidewaysSpeed = WorldConst.Physics.V_Split_X * 0.125f;

    public ItemType m_type;
    public SpriteRenderer m_renderer = null!;
    public SpriteRenderer m_aura = null!;
    public Body mBody = null!;
    public RewardState state;

    /// <summary>The pickup goes back to its pool when this ends, so it has to outlast the text.</summary>
    public Particles destroyParticle = null!;

    public FlyBlink rewardText = null!;
    public float textFlyMaxY = 3.15f;

    public enum RewardState
    {
        Idle,
        OnWaiting,
        OnCollected,
    }

    public ItemType type => m_type;

    public bool canCollect => state == RewardState.OnWaiting;

    /// <summary>Lets a pickup fall from a point; nothing happens for an item that has none.</summary>
    public static void Drop(ItemType item, Vector2 from)
    {
        var reward = WorldEntityFactory.GenReward(item);
        reward?.Node.XY = from;
        reward?.StartLife();
    }

    public void SetType(ItemType pType) => m_type = pType;

    public void SetRendererVisible(bool isVisible)
    {
        m_renderer.Enabled = isVisible;
        m_aura.Node.SetActive(isVisible);
    }

    public virtual void StartLife()
    {
        state = RewardState.OnWaiting;
        SetRendererVisible(true);
        mBody.IsKinematic = false;
        mBody.Velocity = new(RandUtils.Abs1 * HopSidewaysSpeed, WorldConst.Physics.V_Split_Y);
    }

    public virtual void OnCollected()
    {
        state = RewardState.OnCollected;
        SetRendererVisible(false);
        destroyParticle.Node.SetActive(true);
        destroyParticle.Play();
        mBody.IsKinematic = true;
        mBody.Velocity = default;
        ShowTextFly();
    }

    protected virtual void ShowTextFly()
    {
        rewardText.Node.SetActive(true);
        // A pickup by the wall would have half its text out of view.
        var reach = (WorldConst.World.Width - rewardText.mRenderer.Size.X * rewardText.targetFadeScale) / 2;
        rewardText.RiseTo(textFlyMaxY, new(Math.Clamp(Node.X, -reach, reach), Node.Y), duration: 1);
    }

    protected override void OnFrame() => UpdateState();

    protected virtual void UpdateState()
    {
        if (state == RewardState.OnCollected)
            UpdateCollected();
    }

    protected virtual void UpdateCollected()
    {
        if (EndBurstWhenOver())
            Node.SetActive(false);
    }

    protected bool EndBurstWhenOver()
    {
        if (destroyParticle.IsPlaying)
            return false;

        destroyParticle.Node.SetActive(false);
        state = RewardState.Idle;
        return true;
    }
}
