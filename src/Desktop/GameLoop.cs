using System.Diagnostics;
using System.Runtime.InteropServices;
using Tornelo.Foundation;

namespace Tornelo.Desktop;

/// <summary>Runs a game in a window until the window is closed or gone, or the process is asked to end.</summary>
sealed class GameLoop(Stage stage, GameWindow window, WindowPainter painter, SoundDevice? sound, StartWatch watch)
{
    static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);
    static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(50);

    /// <summary>Without a compositor, a window that was covered stays blank until it is drawn again.</summary>
    static readonly TimeSpan PausedRepaint = TimeSpan.FromSeconds(1);

    readonly WindowInput input = new();
    readonly StepPacer pacer = new();
    readonly Stopwatch sincePaint = Stopwatch.StartNew();
    volatile bool isInterrupted;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Interrupt);

        // The first step is due at once: the start has waited for the window already.
        var last = Stopwatch.GetTimestamp() - Stopwatch.Frequency / Clock.StepsPerSecond;
        while (!window.IsAskedToClose && !window.IsGone && !isInterrupted)
        {
            input.Poll();
            stage.SetPaused(!window.IsInUse);
            var now = Stopwatch.GetTimestamp();
            if (stage.IsPaused)
            {
                Rest();
                last = Stopwatch.GetTimestamp();
            }
            else
            {
                Play(Stopwatch.GetElapsedTime(last, now));
                last = now;
            }
        }
    }

    void Play(TimeSpan elapsed)
    {
        input.Forward(stage.Input);
        var steps = pacer.StepsDue(elapsed.TotalSeconds);
        if (steps == 0)
        {
            // The picture cannot have changed, however fast the display is.
            Thread.Sleep(Nap);
            return;
        }

        for (var i = 0; i < steps; i++)
            stage.Step();
        StartWatch.Mark("first steps");

        sound?.Update();
        Paint();
    }

    void Rest()
    {
        sound?.Update();
        if (!window.IsMinimised && (painter.IsOutdated || sincePaint.Elapsed > PausedRepaint))
            Paint();

        Thread.Sleep(PausedNap);
    }

    void Paint()
    {
        painter.Paint(stage);
        sincePaint.Restart();

        // The battles need less of the heaps than the start did.
        if (watch.Shown())
            Heaps.GiveBack();
        if (IsFirstChangeOver)
            painter.LoadAhead();
    }

    /// <summary>The first scene has given way, behind the curtain, and the curtain has gone.</summary>
    bool IsFirstChangeOver => stage.Scenes.Current != SceneConst.S0_FIRST_LOAD
        && GameLoadManager.Instance?.sceneLoadManager.onChangingScene == false;

    /// <summary>Keeps the process alive until the loop has ended, so that the game is saved.</summary>
    void Interrupt(PosixSignalContext signal)
    {
        // A second signal is not held back: the loop may be what hangs.
        signal.Cancel = !isInterrupted;
        isInterrupted = true;
    }
}
