namespace Tornelo.Arenas;

/// <summary>The monster itself. It fights as the king does, and never shows a shield bar.</summary>
public sealed class Arena10Boss : Arena09Boss
{
    public override void Appear(float delay) => ComeDown(delay);
}
