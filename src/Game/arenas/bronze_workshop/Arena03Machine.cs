using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>A kiln: armoured while its face is shut, which it must open to release a ball.</summary>
public sealed class Arena03Machine : BaseBallMachine
{
    const int ShutFace = 0;
    const int AjarFace = 1;
    const int OpenFace = 2;

    /// <summary>A pipe is this much longer than its span, so that two meet without a gap.</summary>
    const float PipeOverlap = 0.2f;

    public GenBallState genBallState;
    public SpriteRenderer faceRenderer = null!;

    /// <summary>Shut, ajar and open.</summary>
    public List<Sprite> openingSprites = [];

    public Particles? releaseFireParticle;
    public EnemyShield? shieldEffect;

    /// <summary>Seconds that it stays open, half of them before the release.</summary>
    public float openDuration = 2.4f;

    public float switchDuration = 0.6f;

    /// <summary>The share of a bullet's power that counts unless the face is open.</summary>
    public float dmgProtectRatio = 0.1f;

    public bool needCloseAfterGen = true;

    /// <summary>Runs to its parent's line x = 0.</summary>
    public SpriteRenderer? pipe;

    /// <summary>Runs out of the view on its own side.</summary>
    public SpriteRenderer? subPipe;

    /// <summary>It moves, so its pipes must follow it.</summary>
    public bool moveHorizon;

    public enum GenBallState
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public override bool CanGenBonusBall => base.CanGenBonusBall && IsOpen;

    bool IsOpen => genBallState == GenBallState.Opened;

    public override void StartWorking()
    {
        base.StartWorking();
        if (needCloseAfterGen)
            genBallState = GenBallState.Closed;
    }

    public override void GenRandomRewardBall(ItemType type)
    {
        base.GenRandomRewardBall(type);
        releaseFireParticle?.Play();
    }

    /// <param name="pX">The machine's local x.</param>
    public void UpdatePipePosition(float pX)
    {
        Stretch(pipe, -pX);
        Stretch(subPipe, PipeBursts.OuterReach(pX), centreShift: PipeOverlap / 2);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (moveHorizon)
            UpdatePipePosition(Node.LocalX);
    }

    protected override void UpdateWorking()
    {
        timeWait += Clock.GameDelta;
        if (!IsBallDue || (needCloseAfterGen && genBallState != GenBallState.Closed))
            return;

        Run(DoGenBall(currentTurnData));
        ProcessNextTurn(callbackGenBallEvent: false);
    }

    protected override void DecreaseHP(float bulletPower)
    {
        hp -= IsOpen ? bulletPower : dmgProtectRatio * bulletPower;
        if (IsOpen || shieldEffect is null)
            hitScale.StartScale(false);
        else
            shieldEffect.DoHitScale();
    }

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        if (pipe is not null)
            Run(PipeBursts.DoDestroyPipe(Node));
        if (subPipe is not null)
            Run(PipeBursts.DoDestroySubPipe(Node));
        return base.DoDestroyEff();
    }

    protected override void HideRenderer()
    {
        base.HideRenderer();
        pipe?.Node.SetActive(false);
        subPipe?.Node.SetActive(false);
    }

    static void Stretch(SpriteRenderer? part, float reach, float centreShift = 0)
    {
        part?.Size = part.Size with { X = MathF.Abs(reach) + PipeOverlap };
        part?.Node.LocalX = reach / 2 + MathF.CopySign(centreShift, reach);
    }

    IEnumerable<Wait> DoGenBall(BallMachineTurnData turnData)
    {
        if (!IsOpen)
        {
            ShowFace(GenBallState.Opening, AjarFace);
            shieldEffect?.FadeOut();
            yield return Wait.GameSeconds(switchDuration);
        }

        ShowFace(GenBallState.Opened, OpenFace);
        yield return Wait.GameSeconds(openDuration / 2);
        if (IsOnBattle)
        {
            GenBall(turnData, Node.Position);
            if (turnId > 0)
                OnLifeStateUpdateListener.Raise(this, MachineLifeEvent.Genball);
            releaseFireParticle?.Play();
        }

        yield return Wait.GameSeconds(openDuration / 2);
        if (!needCloseAfterGen || IsDestroyed)
            yield break;

        ShowFace(GenBallState.Closing, AjarFace);
        shieldEffect?.FadeIn();
        yield return Wait.GameSeconds(switchDuration);
        ShowFace(GenBallState.Closed, ShutFace);
    }

    void ShowFace(GenBallState faceState, int sprite)
    {
        genBallState = faceState;
        faceRenderer.Sprite = openingSprites[sprite];
    }
}
