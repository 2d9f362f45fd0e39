namespace Tornelo.BattleModes;

/// <summary>A part of the intro, which reports its end once.</summary>
public abstract class IntroPhase : Component
{
    protected readonly Listeners OnFinishListener = new();

    public void AddFinishListener(Action listener) => OnFinishListener.Add(listener);
}
