using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>
/// Grows a machine or a boss out of nothing as it starts to appear, so that it comes in where it can be seen: under
/// the counters and inside the screen, instead of from above them.
/// </summary>
sealed class ComingIn(Func<bool> isAppearing) : Component
{
    public const float Seconds = 0.6f;

    bool grown;

    protected override void OnEnable()
    {
        if (!isAppearing() && !grown)
            Node.Scale = PopMotion.Speck;
    }

    protected override void OnFrame()
    {
        if (grown || !isAppearing())
            return;
        grown = true;
        Node.ScaleTo(1, Seconds).Ease(Ease.OutCubic);
    }

    public static ComingIn Of(BaseBallMachine machine) => new(() => machine.m_state != BaseBallMachine.MachineState.Idle);

    public static ComingIn Of(BaseBoss boss) => new(() => boss.m_state != BaseBoss.BossState.Idle);
}
