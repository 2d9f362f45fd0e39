namespace Tornelo.Engine;

/// <summary>Takes the pointer without showing anything.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    internal override void Draw(DrawList list, in View view) { }
}
