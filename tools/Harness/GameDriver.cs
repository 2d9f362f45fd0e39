using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Tornelo.Foundation;
using Tornelo.Platforms;
using Tornelo.Scenes;
using Tornelo.Services;

namespace Tornelo.Harness;

/// <summary>
/// Runs the real game without a window, on a temporary data folder, and works it as a player would. An exception that
/// the game caught and logged is thrown from the step it happened in.
/// </summary>
public partial class GameDriver : IDisposable
{
    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond);

    readonly Queue<Exception> faults = [];
    LocalPlatform? platform;
    GameApp? app;

    public int Seed { get; init; } = 1;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tornelo-").FullName;

    public string AssetsFolder { get; init; } = Assets.Shipped;

    public ITypeface Typeface { get; init; } = new EstimatedTypeface();

    public SteppedTime Time { get; } = new();

    public Switchboard Services { get; } = new();

    public SoundRecorder Sound { get; init; } = new();

    /// <summary>Gets every line of the error log.</summary>
    public Action<string>? Logged { get; set; }

    public Stage Stage => app?.Stage ?? throw new InvalidOperationException("The game is not running");

    /// <summary>The time that all steps so far would have taken in a window.</summary>
    public double SecondsPlayed { get; private set; }

    public string Scene => Stage.Scenes.Current;

    public bool IsChangingScene => GameLoadManager.Required.sceneLoadManager.onChangingScene;

    /// <param name="prepare">Writes what the settings store is to hold before the game first reads it.</param>
    public void Start(Action<ISettingsStore>? prepare = null)
    {
        var mailbox = new Mailbox();
        platform = LocalPlatform.Open(new(DataFolder, AssetsFolder, Time, mailbox));
        prepare?.Invoke(platform.Services.Settings);
        var options = new StageOptions
        {
            Time = Time,
            Seed = Seed,
            Mailbox = mailbox,
            AssetsFolder = AssetsFolder,
            Typeface = Typeface,
            Audio = Sound,
            Log = line => Logged?.Invoke(line),
            Faulted = faults.Enqueue,
        };
        app = new(options, platform.Services, services => Services.Wrap(services, mailbox));
        ThrowFaults();
    }

    public void Start(PreparedSave save) => Start(settings => save.WriteTo(settings, Time.GetLocalNow().DateTime));

    /// <summary>Closes the game as its window's close button would; the data folder stays.</summary>
    public void Quit()
    {
        app?.Dispose();
        platform?.Dispose();
        (app, platform) = (null, null);
        ThrowFaults();
    }

    public void Restart(TimeSpan away = default)
    {
        Quit();
        Time.Now += away;
        Start();
    }

    /// <summary>Pauses the application for a while and resumes it.</summary>
    public void LookAway(TimeSpan away)
    {
        Stage.SetPaused(true);
        Time.Now += away;
        Stage.SetPaused(false);
        ThrowFaults();
    }

    public virtual void Step()
    {
        Time.Now += StepLength;
        SecondsPlayed += StepLength.TotalSeconds;
        Stage.Step();
        ThrowFaults();
    }

    public void Step(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Answers whether the condition came true in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds * Clock.StepsPerSecond; left > 0 && !condition(); left--)
            Step();
        return condition();
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new TimeoutException($"Not within {seconds} s: {what}");
    }

    /// <summary>Until that scene is loaded and the curtain is gone.</summary>
    public void WaitForScene(string name) => WaitUntil(() => Scene == name && !IsChangingScene, what: $"scene {name}");

    /// <summary>Whether such a component is on an active node.</summary>
    public bool Shows<T>()
        where T : Component => Shows<T>(out _);

    public bool Shows<T>([NotNullWhen(true)] out T? found)
        where T : Component => (found = Stage.Find<T>()) is not null;

    public T Find<T>()
        where T : Component => Stage.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is active");

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            Directory.Delete(DataFolder, recursive: true);
            GC.SuppressFinalize(this);
        }
    }

    void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
