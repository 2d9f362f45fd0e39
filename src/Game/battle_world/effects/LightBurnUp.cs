/*
 * Keeps flames looping from StartBurn until StopBurn, which only ends the loop. OnFrame then waits
 * until the particles stop emitting before it deactivates the node. StartBurn during that wait
 * returns the state to Burning, which cancels the hiding.
 */
namespace Tornelo.BattleWorld;

/// <summary>Flames that can be lit, and left to burn down.</summary>
public sealed class LightBurnUp : Component
{
    public required Particles burnParticle;

    BurnUpState state;

    public enum BurnUpState
    {
        Idle = 0,
        Burning = 1,
        WaitToIdle = 2,
    }

    public void StartBurn()
    {
        Node.SetActive(true);
        state = BurnUpState.Burning;
        burnParticle.Loop = true;
        burnParticle.Play();
    }

    public void StopBurn()
    {
        state = BurnUpState.WaitToIdle;
        burnParticle.Loop = false;
    }

    protected override void OnFrame()
    {
        if (state != BurnUpState.WaitToIdle || burnParticle.IsEmitting)
            return;
        state = BurnUpState.Idle;
        Node.SetActive(false);
    }
}
