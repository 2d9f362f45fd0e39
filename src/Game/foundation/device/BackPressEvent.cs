using Tornelo.Foundation;

namespace Mirkan.DeviceInput;

/// <summary>
/// Gives a back press to the newest swallowing handler, and to every handler that only wants to know.
/// </summary>
public sealed class BackPressEvent : Service<BackPressEvent>
{
    /// <summary>Seconds for which the key is ignored after a press.</summary>
    public float delayDuration = 0.5f;

    readonly List<Action?> onSwallowBackPressListener = [];
    readonly List<Action?> onAnyBackPressAnyListener = [];
    float delayRemain;

    public int swallowLength { get; private set; }

    public int anyLength { get; private set; }

    public static void AddSwallowBackPressListener(Action? pListener) =>
        Instance?.onSwallowBackPressListener.Add(pListener);

    public static void RemoveSwallowBackPressListener(Action? pListener) =>
        Remove(Instance?.onSwallowBackPressListener, pListener, "BackPressEvent: swallow remove ");

    public static void AddAnyBackPressListener(Action? pListener) => Instance?.onAnyBackPressAnyListener.Add(pListener);

    public static void RemoveAnyBackPressListener(Action? pListener) =>
        Remove(Instance?.onAnyBackPressAnyListener, pListener, "BackPressEvent: any remove ");

    protected override void OnFrame()
    {
        if (delayRemain > 0)
        {
            delayRemain -= Clock.RealDelta;
        }
        else if (Input.BackPressed)
        {
            Dispatch();
            delayRemain = delayDuration;
        }

        swallowLength = onSwallowBackPressListener.Count;
        anyLength = onAnyBackPressAnyListener.Count;
    }

    static void Remove(List<Action?>? handlers, Action? handler, string message)
    {
        if (handlers is null)
            return;
        Log.Write(message);
        handlers.Remove(handler);
    }

    /// <summary>
    /// The handler of a pop-up that went with its scene counts as gone, or it would swallow the key for good.
    /// </summary>
    static bool IsLive(Action? handler) => handler is { Target: not SceneObject { IsDestroyed: true } };

    static void Clean(List<Action?> handlers, string visiting, string cleaning)
    {
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            Log.Write(visiting + i);
            Log.Write(IsLive(handlers[i]) ? $"{visiting}{i} keep" : cleaning + i);
            if (!IsLive(handlers[i]))
                handlers.RemoveAt(i);
        }
    }

    void Dispatch()
    {
        onSwallowBackPressListener.FindLast(IsLive)?.Invoke();
        foreach (var handler in onAnyBackPressAnyListener.FindAll(IsLive))
            handler!();
        Log.Write("BackPressEvent: Do Clean");
        Clean(onSwallowBackPressListener, "BackPressEvent: swallow i = ", "BackPressEvent: clean swallow at ");
        Clean(onAnyBackPressAnyListener, "BackPressEvent: any i = ", "BackPressEvent: clean any at ");
    }
}
