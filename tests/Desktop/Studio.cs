using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tornelo.Desktop;

namespace Tornelo.Tests;

/// <summary>Lends every test the one photographer, which needs a screen and a thread of its own.</summary>
public static class Studio
{
    static readonly BlockingCollection<Task> Jobs = [];
    static readonly Lazy<Photographer> Photographer = new(Hire);

    static Studio() => new Thread(Work) { IsBackground = true, Name = nameof(Studio) }.Start();

    /// <summary>Saves what the running game shows now as a PNG file, to be looked at.</summary>
    public static void Snap(string path) => Use(photographer =>
    {
        photographer.Save(Stage.Current, path);
        return path;
    });

    public static SKBitmap Take(Color background, params Quad[] quads) =>
        Use(photographer => photographer.Take(new Frame(quads, background)));

    public static T Use<T>(Func<Photographer, T> job)
    {
        var task = new Task<T>(() => job(Photographer.Value));
        Jobs.Add(task);
        return task.GetAwaiter().GetResult();
    }

    static void Work()
    {
        foreach (var job in Jobs.GetConsumingEnumerable())
            job.RunSynchronously();
    }

    static Photographer Hire()
    {
        // The screen ends by itself when this process, its only client, does.
        var screen = new VirtualScreen("-terminate");

        // Native libraries do not see what Environment.SetEnvironmentVariable sets.
        _ = setenv("DISPLAY", screen.Display, overwrite: 1);
        return new Photographer();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
