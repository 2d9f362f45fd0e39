namespace Tornelo.Engine;

/// <summary>Takes what the host's devices report, and plays it to the game in order at the next step.</summary>
public sealed class InputQueue
{
    /// <summary>Typed to delete the last character.</summary>
    public const int Backspace = '\b';

    /// <summary>Typed to end the editing.</summary>
    public const int Enter = '\n';

    readonly Queue<(Kind Kind, Vector2 Vector, int Character)> events = [];

    enum Kind
    {
        Move,
        Press,
        Release,
        Scroll,
        Back,
        Type,
    }

    internal Pointer Pointer { get; } = new();

    internal bool BackPressed { get; private set; }

    internal int? Typed { get; private set; }

    internal TextField? Focus { get; set; }

    /// <param name="position">Screen pixels from the bottom left.</param>
    public void MovePointer(Vector2 position) => events.Enqueue((Kind.Move, position, 0));

    public void Press() => events.Enqueue((Kind.Press, default, 0));

    public void Release() => events.Enqueue((Kind.Release, default, 0));

    /// <param name="notches">Above 0 for a wheel turned away from the player.</param>
    public void Scroll(float notches) => events.Enqueue((Kind.Scroll, new(0, notches), 0));

    public void PressBack() => events.Enqueue((Kind.Back, default, 0));

    public void Type(int codePoint) => events.Enqueue((Kind.Type, default, codePoint));

    /// <summary>Lets go of whatever is held, without a click.</summary>
    internal void Cancel() => Log.Guard(Pointer, static pointer => pointer.Release(mayClick: false));

    internal void Dispatch()
    {
        (BackPressed, Typed) = (false, null);
        while (events.TryDequeue(out var next))
            Log.Guard((queue: this, next), static e => e.queue.Play(e.next.Kind, e.next.Vector, e.next.Character));
        Log.Guard(Pointer, static pointer => pointer.Hover());
    }

    void Play(Kind kind, Vector2 vector, int character)
    {
        switch (kind)
        {
            case Kind.Move:
                Pointer.Move(vector);
                break;
            case Kind.Press:
                Focus = null;
                Pointer.Press();
                break;
            case Kind.Release:
                Pointer.Release(mayClick: true);
                break;
            case Kind.Scroll:
                Pointer.Scroll(vector.Y);
                break;
            case Kind.Back:
                BackPressed = true;
                break;
            case Kind.Type when Focus is { IsRunning: true }:
                Focus.Type(character);
                break;
            case Kind.Type:
                Typed = character;
                break;
        }
    }
}
