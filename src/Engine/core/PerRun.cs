namespace Tornelo.Engine;

/// <summary>Holds static state that starts afresh with every game started in this process.</summary>
public sealed class PerRun<T>(Func<T> initial)
{
    int run;
    T value = default!;

    public PerRun()
        : this(static () => default!)
    {
    }

    public ref T Value
    {
        get
        {
            if (run != Stage.Run)
                (run, value) = (Stage.Run, initial());
            return ref value;
        }
    }
}
