namespace Tornelo.Foundation;

/// <summary>A motion that can be started and stopped without knowing its kind.</summary>
public class BaseMovingActor : Component
{
    public virtual void StartMove() { }

    public virtual void StopMove() { }
}
