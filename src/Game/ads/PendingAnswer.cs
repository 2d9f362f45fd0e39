namespace Quix.AdsUtils;

static class PendingAnswer
{
    /// <summary>Drops the callback before calling it, so that it is called once and may itself ask again.</summary>
    public static void Give<T>(ref Action<T>? pending, T answer)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(answer);
    }
}
