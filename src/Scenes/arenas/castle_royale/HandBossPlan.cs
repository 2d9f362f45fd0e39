using Tornelo.Arenas;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A boss that throws with two hands.</summary>
public abstract class HandBossPlan : BossPlan
{
    /// <summary>The longest pause between throws is four fifths of this.</summary>
    public float turnSeconds = 3;

    public float bothHandsChance = 0.5f;
    public float magicChance = 0.5f;

    /// <summary>The most that one hand throws; when both throw, each has half.</summary>
    public int handful = 2;

    /// <summary>Of magic; balls leave at half of it.</summary>
    public float throwSpeed = 2.2f;

    protected abstract Magic Magic { get; }

    /// <summary>The right arm: its sprite, its shoulder on the body, and its palm from the shoulder.</summary>
    protected abstract (Sprite Sprite, Vector2 Shoulder, Vector2 Palm) Arm { get; }

    /// <summary>Gives any hand boss this one's looks and settings, and adds its stand to a parent.</summary>
    public T Dress<T>(T boss, LevelContext level, Node parent)
        where T : Arena09Boss
    {
        level.RequirePositive(turnSeconds, nameof(turnSeconds));
        level.RequireShare(bothHandsChance, nameof(bothHandsChance));
        level.RequireShare(magicChance, nameof(magicChance));
        level.RequirePositive(handful, nameof(handful));
        level.Require(machines.Count == 0, nameof(machines), "this boss calls none");
        var look = Look();
        boss.leftHand = Hand(look.Body, side: -1);
        boss.rightHand = Hand(look.Body, side: 1);
        Assemble(boss, look, level, parent);
        boss.extraHp = 0;
        boss.moveHorizontal = boss.Node.Add(
            new MoveHorizontal { rangeX = sweep.x, moveDuration = sweep.seconds, Enabled = false });
        boss.bulletPool = Magic.Pool(parent);
        boss.genBallSetup.V_Start_Y = throwSpeed;
        boss.genBallTurnDuration = turnSeconds;
        boss.bothHandAttackProbability = bothHandsChance;
        boss.magicBallProbability = magicChance;
        boss.nBallMaxOfOneTurn = handful;
        return boss;
    }

    /// <summary>Without the arms.</summary>
    protected abstract BossLook Look();

    Arena09Hand Hand(Node body, int side)
    {
        var (sprite, shoulder, palm) = Arm;
        Particles[] magic = [Magic.Orb(0.95f), Magic.Sparks(0.5f)];
        Particles[] special = [Magic.Orb(1.7f), Magic.Sparks(0.9f)];
        var firePos = new Node("Palm", magic.Concat(special).Select(particles => particles.Node)).At(palm.X, palm.Y);
        var arm = WorldSprite.Part(sprite, shoulder.X, shoulder.Y, -0.05f).Holding(firePos);
        body.AddChild(new Node("Side", arm).Scaled(side, 1));
        return arm.Add(new Arena09Hand
        {
            autoRot = arm.Add(new BlinkRot { rangeRot = new(-6, 14), f_rot = 0.7f }),
            firePos = firePos,
            prepareRot = 112,
            throwRot = -36,
            prepareDuration = 1.2f,
            throwDuration = 0.35f,
            magicParticle = magic,
            specialMagicParticle = special,
            mAudioSource = arm.Add(new AudioSource()),
            throwSE = "hand_throw",
            mAuraAudio = arm.Add(new AudioSource { Clip = "magic_aura" }),
        });
    }
}
