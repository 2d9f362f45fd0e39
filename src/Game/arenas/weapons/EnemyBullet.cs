using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A shot at the cannon. It cannot be shot down: only the ground and the cannon's shield burst it.</summary>
public class EnemyBullet : BaseEnemy
{
    const float GlideSeconds = 0.0275f;
    const float EffectSeconds = 2;

    public State state;
    public Body mBody = null!;

    /// <summary>The solid part of its picture, which is gone the moment it bursts.</summary>
    public Node? core;

    /// <summary>Its glow and trail, which play out after the burst.</summary>
    public Particles[] mMains = [];

    public Particles? mDestroyEff;

    /// <summary>The fastest velocity of this flight; the ground has already stopped it when it bursts.</summary>
    Vector2 vMax;

    public enum State
    {
        Idle,
        Flying,
        Destroyed,
    }

    public bool onFire => state == State.Flying;

    public override bool IsDangerous() => onFire;

    public virtual void Fire(Vector2 velocity)
    {
        state = State.Flying;
        vMax = default;
        core?.SetActive(true);
        mDestroyEff?.Node.SetActive(false);
        mMains.PlayLooping();
        mBody.Velocity = velocity;
    }

    public override void DoForceDestroy()
    {
        state = State.Destroyed;
        core?.SetActive(false);
        mDestroyEff?.Node.SetActive(true);
        mDestroyEff?.Play();
        Run(DelayToDestroy());
    }

    protected override void OnFrame()
    {
        if (onFire && mBody.Velocity.LengthSquared() > vMax.LengthSquared())
            vMax = mBody.Velocity;
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (onFire && contact.Other.Node.Get<WorldLand>() is not null)
            DoForceDestroy();
    }

    protected virtual IEnumerable<Wait> DelayToDestroy()
    {
        mBody.IsKinematic = true;
        mBody.Velocity = default;
        Node.MoveTo(Node.XY + vMax * GlideSeconds, GlideSeconds);
        mMains.StopLooping();
        yield return Wait.GameSeconds(GlideSeconds + EffectSeconds);

        Node.SetActive(false);
        mDestroyEff?.Node.SetActive(false);
        mBody.IsKinematic = false;
        state = State.Idle;
    }
}
