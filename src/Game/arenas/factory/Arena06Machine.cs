using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A machine with an engine and a pipe, which break apart with it.</summary>
public sealed class Arena06Machine : BaseBallMachine
{
    /// <summary>Runs to its parent's line x = 0.</summary>
    public SpriteRenderer? pipe;

    public Node? engine;

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        if (pipe is not null)
            Run(PipeBursts.DoDestroyPipe(Node));
        return base.DoDestroyEff();
    }

    protected override void HideRenderer()
    {
        base.HideRenderer();
        pipe?.Node.SetActive(false);
        engine?.SetActive(false);
    }
}
