/*
 * Plays the boss's finale as a chain in which each stage starts the next. DoDestroyEff lets him
 * tremble and explode, then calls ThrowFinalMagicBall; the end of the ball's flight calls
 * OnMagicArrived, which runs Curse, and Curse runs MoveOut. The listeners are raised along the
 * way, so their order follows from the chain: message, curse arrived, curse struck, message again,
 * moved out. Flashes and small bursts started in DoDestroyEff go on beside the later stages.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

// Beaten, he does not die: he curses the hero, shrinks, swears to return and flees.
public sealed partial class IntroBoss
{
    const float ShudderReach = 0.215f;
    const int FewestBursts = 15;
    const int MostBursts = 17;
    const float FlashSecondsApart = 0.18f;
    const float SmoulderSecondsApart = 0.325f;
    const int PaintBursts = 3;
    const float PaintSecondsApart = 0.6f;
    const float GloatSeconds = 1.8f;

    const float WindUpStretch = 2.35f;
    /// <summary>
    /// Added to the cannon's y, so that the curse ends above its position and not on it.
    /// </summary>
    const float AimHeight = 0.59f;

    /// <summary>How far down its way the curse falls straight before it curves to the cannon.</summary>
    const float CurveShare = 0.72f;

    const float FlightSeconds = 0.54f;
    const float ShrunkScale = 0.38f;
    const float ShrinkSeconds = 0.72f;
    const float CurseSeconds = 2.25f;
    const float SecondsAfterCurse = 0.5f;

    const float SecondsBeforeThreat = 1;
    const float BubbleSeconds = 0.5f;
    const float ThreatSeconds = 2;
    const float FleeSeconds = 1.8f;

    static readonly Vector2 SmallBurstScales = new(0.05f, 0.15f);

    readonly Listeners OnMagicHitTargetListener = new();
    readonly Listeners OnMoveOutListener = new();
    readonly Listeners OnMagicReachTargetListener = new();
    readonly Listeners OnBossMsgListener = new();

    public required Node magicRoot;

    /// <summary>The first one's node holds the others, and is what flies.</summary>
    public required List<Particles> finalMagicBall;

    /// <summary>The glow that stays on the cannon; again the first one's node holds the others.</summary>
    public required List<Particles> finalMagicBallAuraEff;

    public required Particles finalMagicBallDestroyEff;
    public required SpriteRenderer msgBox;
    public required Node moveOutPos;

    /// <summary>
    /// Both lists of curse particles need at least one entry, since the first one's node is the one
    /// moved.
    /// </summary>
    Node MagicBall => finalMagicBall[0].Node;

    public static void StopLoopParticle(Particles system) => system.Loop = false;

    public void AddMagicReachTargetListener(Action listener) => OnMagicReachTargetListener.Add(listener);

    public void AddMagicHitTargetListener(Action listener) => OnMagicHitTargetListener.Add(listener);

    /// <summary>Raised twice: before he throws the curse, and with his speech bubble.</summary>
    public void AddBossMsgListener(Action listener) => OnBossMsgListener.Add(listener);

    public void AddMoveOutListener(Action listener) => OnMoveOutListener.Add(listener);

    public void ThrowFinalMagicBall()
    {
        leftHand.TurnOnSpecialMagic(MagicGlowDelay);
        // The hand's fire position is read when the throw calls back, not when the wind-up begins,
        // so the ball starts from where the hand is by then.
        leftHand.ThrowBall(() => DoThrowFinalMagicBall(leftHand.firePosition), WindUpStretch);
    }

    /// <summary>Aims at where the cannon stands now, and does not follow it.</summary>
    public void DoThrowFinalMagicBall(Vector3 start)
    {
        Light(finalMagicBall, start);
        var origin = start.XY();
        var aim = targetAttack!.XY + new Vector2(0, AimHeight);
        // The curve's middle point lies straight below the start, so the ball sets off downward
        // and then swings sideways. From y = 10 to an aim at y = 0, it sits at 10 - 7.2 = 2.8.
        var bend = origin with { Y = Maths.Lerp(origin.Y, aim.Y, CurveShare) };
        this.Animate(0, 1, FlightSeconds, Fly).Ease(Ease.Linear).OnComplete(OnMagicArrived);

        // Only x and y are flown; the depth is the one that Light took from start.
        void Fly(float t) => MagicBall.XY = Maths.Bezier(origin, bend, aim, t);
    }

    public IEnumerable<Wait> DoPaint() => Smoulder(PaintSecondsApart, PaintBursts);

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        StopActingComponent();
        Node.LocalMoveX(0, TrembleSeconds).Ease(Ease.Linear);
        mainRenderer.Tremble(ShudderReach, TrembleSeconds);

        var bursts = Chance.Range(FewestBursts, MostBursts + 1);
        // Stepping through Explode here, instead of starting it with Run, holds back the lines
        // below until its last wait is over.
        foreach (var wait in Explode(bursts))
            yield return wait;

        Run(KeepFlashing());
        // With int.MaxValue bursts this does not end by itself in practice; DoPaint uses the same
        // routine for just three.
        Run(Smoulder(SmoulderSecondsApart, int.MaxValue));
        // Waits out what is left of the tremble, counting the bursts - 1 gaps between explosions
        // as time already spent. Max gives 0 when those gaps take longer than the tremble.
        yield return Wait.RealSeconds(MathF.Max(0, TrembleSeconds - Explosions.SecondsApart * (bursts - 1)));

        floatMove.Enabled = true;
        OnBossMsgListener.Raise();
        yield return Wait.GameSeconds(GloatSeconds);
        ThrowFinalMagicBall();
    }

    static void Light(List<Particles> systems, Vector3 position)
    {
        // Moving and switching on the first node brings the others along, but each system still
        // has to be played. The position is set first, so nothing shows at the old place.
        systems[0].Node.Position = position;
        systems[0].Node.SetActive(true);
        systems.ForEach(system => system.Play());
    }

    void SmallBurst()
    {
        // The smaller z puts the burst in front of the boss, one Ball_Step nearer than he is.
        var inFront = Node.Position - new Vector3(0, 0, WorldConst.Z_Order.Ball_Step);
        var scale = Chance.Range(SmallBurstScales.X, SmallBurstScales.Y);
        WorldEntityFactory.GenBallDestroyEffect(Explosions.Near(inFront), scale, forceZ: true);
    }

    IEnumerable<Wait> KeepFlashing()
    {
        while (true)
        {
            hitFlashEff?.StartFlash();
            yield return Wait.GameSeconds(FlashSecondsApart);
        }
    }

    IEnumerable<Wait> Smoulder(float secondsApart, int bursts)
    {
        yield return Wait.Frame;
        for (var i = 0; i < bursts; i++)
        {
            SmallBurst();
            yield return Wait.GameSeconds(secondsApart);
        }
    }

    /// <summary>
    /// The shrinking takes 0.72 seconds and Curse waits 2.25, so the boss is already small when the
    /// hero is struck.
    /// </summary>
    void OnMagicArrived()
    {
        Run(Curse());
        OnMagicReachTargetListener.Raise();
        mainRenderer.ScaleTo(new Vector3(ShrunkScale, ShrunkScale, 1), ShrinkSeconds).Ease(Ease.OutBack);
    }

    IEnumerable<Wait> Curse()
    {
        // The ball stays where its flight ended, so its position serves for the glow now and for
        // the last burst later.
        Light(finalMagicBallAuraEff, MagicBall.Position);
        yield return Wait.Frame;
        yield return Wait.GameSeconds(CurseSeconds);

        // Only the looping is ended; the nodes stay on, so particles already in the air can run
        // out.
        finalMagicBall.ForEach(StopLoopParticle);
        finalMagicBallAuraEff.ForEach(StopLoopParticle);
        Light([finalMagicBallDestroyEff], MagicBall.Position);
        OnMagicHitTargetListener.Raise();
        yield return Wait.GameSeconds(SecondsAfterCurse);
        Run(MoveOut());
    }

    IEnumerable<Wait> MoveOut()
    {
        yield return Wait.Frame;
        yield return Wait.GameSeconds(SecondsBeforeThreat);

        OnBossMsgListener.Raise();
        // The bubble starts as a speck so that TurnBubble has something to open; the closing call
        // takes it back to the same size.
        msgBox.Node.Scale = PopMotion.Speck;
        msgBox.Node.SetActive(true);
        TurnBubble(alpha: 1, scale: 1, Ease.OutBack);
        Run(Rumble.Play());
        yield return Wait.GameSeconds(ThreatSeconds);

        TurnBubble(alpha: 0, PopMotion.Speck, Ease.InBack);
        // InBack draws him back a little before he shoots off. The wait below matches the move, so
        // the listeners hear of it when he has reached moveOutPos.
        Node.MoveTo(moveOutPos.Position, FleeSeconds).Ease(Ease.InBack);
        yield return Wait.GameSeconds(FleeSeconds);
        OnMoveOutListener.Raise();
    }

    void TurnBubble(float alpha, float scale, Ease ease)
    {
        msgBox.FadeTo(alpha, BubbleSeconds);
        msgBox.Node.ScaleTo(scale, BubbleSeconds).Ease(ease);
    }
}
