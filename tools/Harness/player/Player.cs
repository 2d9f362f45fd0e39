using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>
/// Plays a battle through the pointer alone, within a person's limits. Call <see cref="Step"/> while the battle runs
/// and <see cref="LetGo"/> before clicking anything.
/// </summary>
public sealed class Player(GameDriver game, PlayStyle style = PlayStyle.Skilled)
{
    /// <summary>The height of the pointer in screen pixels: over the field, clear of every button.</summary>
    const float PointerY = 420;
    const int StepsPerDecision = FieldValues.StepsPerMoment;

    readonly Eyes eyes = new();
    readonly Hand hand = new(game.Seed);
    readonly FieldValues field = new();
    readonly RoutePlanner planner = new();
    CannonOriginController? cannon;
    bool isPressing;
    float goalX;
    int steps;

    /// <summary>Moves the hand, and the game one step on.</summary>
    public void Step()
    {
        Steer();
        game.Step();
    }

    /// <summary>Plays until the condition holds; false when the seconds ran out first.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds * Clock.StepsPerSecond; left > 0 && !condition(); left--)
            Step();
        return condition();
    }

    /// <summary>The hand's share of a step, for a caller that steps the game itself.</summary>
    public void Steer()
    {
        if (!cannon.Exists() || !cannon.Node.IsActive)
            cannon = Stage.Find<CannonOriginController>();
        if (cannon is null || Camera.Main is not { } camera)
            return;

        if (Clock.GameDelta > 0)
            eyes.Watch(game.Stage);
        if (!isPressing)
            hand.X = goalX = cannon.cannonRoot.X;
        if (style == PlayStyle.Skilled && steps++ % StepsPerDecision == 0)
            goalX = Decide(cannon);

        // Even a hand that stays put trembles, and it is a move that takes the cannon back after a revive.
        hand.Step(style == PlayStyle.Skilled ? goalX : 0);
        var pointer = camera.WorldToScreen(new(camera.Node.X + hand.X, 0)) with { Y = PointerY };
        if (isPressing)
            game.MovePointer(pointer);
        else
            game.Press(pointer);
        isPressing = true;
    }

    /// <summary>Takes effect with the next step. The next <see cref="Step"/> presses again.</summary>
    public void LetGo()
    {
        if (isPressing)
            game.Release();
        isPressing = false;
    }

    float Decide(CannonOriginController steered)
    {
        // A shield loses a life to whatever touches the bubble, so while there is one the bubble is what dodges.
        var shield = steered.GetOperatingItem(ItemType.I_00_Shield) as ShieldItemUpdater;
        var body = (shield?.m_collider ?? steered.gunController.m_collider).Node.Require<Collider>().Bounds;
        var ghostSeconds = shield is null ? steered.GetOperatingItem(ItemType.I_21_Ghost)?.valueRemain ?? 0 : 0;
        var safeSeconds = ghostSeconds - Eyes.ReactionSeconds;
        field.Rate(eyes.Seen, Eyes.ReactionSeconds, new(body.Size.X / 2, body.Max.Y), safeSeconds);
        return planner.BestHandX(field, hand.X, steered.cannonRoot.X, steered.moveController.lerpRatio);
    }
}
