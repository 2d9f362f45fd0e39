using Tornelo.Scenes;
using Tornelo.Services;

namespace Tornelo.Desktop;

/// <summary>
/// What the start reads and readies on other threads while the window opens. A process that ends early has to wait
/// for it: at the exit the font library is torn down, and a thread still reading a face in it crashes the process.
/// </summary>
static class ReadAhead
{
    /// <summary>Far longer than the reading takes on a loaded machine; a disk that hangs must not hang the exit.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static Task work = Task.CompletedTask;

    public static void Start() => work = Task.WhenAll(
        DataServices.ReadAhead(),
        LevelFiles.ReadAhead(),
        SystemFaces.ReadAhead(),
        Database.ReadAhead());

    /// <summary>Waits for the work to end, however it ends; its failures are reported where its results are used.</summary>
    public static void Settle()
    {
        try
        {
            work.Wait(Patience);
        }
        catch (AggregateException)
        {
        }
    }
}
