namespace Tornelo.Engine;

/// <summary>The error log, which also takes progress messages.</summary>
public static class Log
{
    public static void Write(string message) => Stage.Current.Options.Log?.Invoke(message);

    /// <summary>Reports an exception that nothing was there to handle; the step goes on.</summary>
    public static void Fault(Exception exception)
    {
        Write(exception.ToString());
        Stage.Current.Options.Faulted?.Invoke(exception);
    }

    /// <summary>Runs an action, reporting what it throws as a fault.</summary>
    public static void Guard(Action? action) => Guard(action, static a => a?.Invoke());

    /// <summary>The same, with a line before the fault that says where it was caught.</summary>
    public static void Guard(Action action, string prefix)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Write(prefix + exception.Message);
            Fault(exception);
        }
    }

    /// <summary>
    /// For a call into a service that may fail: what it throws is logged after the prefix, and is no fault.
    /// </summary>
    /// <returns>Whether it ran to its end.</returns>
    public static bool Attempt(Action call, string prefix)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Write(prefix + exception.Message);
            return false;
        }
    }

    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }
}
