/*
 * Renders the chosen clips to Ogg files in parallel, then records where their music sections
 * start. Main selects the clips and counts those for which TryWrite, having reported the error,
 * returns false. The exit code is 0 when all succeed, 1 when some fail and 2 for unusable
 * arguments.
 */
using System.ComponentModel;

namespace Tornelo.SoundMaker;

static class Program
{
    const string Usage = "Usage: SoundMaker FOLDER [PREFIX]  Renders the clips, or those whose id starts with PREFIX.";

    /// <summary>Encoding moves peaks a little, so they have to stay clear of full scale.</summary>
    const double HighestPeak = 0.9;

    static int Main(string[] arguments)
    {
        if (arguments.Length is not (1 or 2) || arguments[0].StartsWith('-'))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var prefix = arguments.ElementAtOrDefault(1) ?? "";
        // An omitted prefix is empty and matches every id, so the whole catalogue is rendered.
        var clips = Array.FindAll(Catalogue.Clips, clip => clip.Id.StartsWith(prefix, StringComparison.Ordinal));
        if (clips.Length == 0)
        {
            Console.Error.WriteLine($"No clip's id starts with \"{prefix}\".");
            return 2;
        }

        Directory.CreateDirectory(arguments[0]);
        var failures = clips.AsParallel().Count(clip => !TryWrite(clip, arguments[0]));
        // Waits for the parallel count to finish, as it reads and rewrites one file for all clips.
        SectionFile.Update(arguments[0], clips);
        return failures == 0 ? 0 : 1;
    }

    static bool TryWrite(Clip clip, string folder)
    {
        try
        {
            var channels = clip.Render();
            var peak = channels.Max(channel => channel.Peak);
            // Silence, a peak of 0, is refused just as 0.95 is, before the clip's file is written.
            if (peak is not (> 0 and <= HighestPeak))
                throw new InvalidDataException($"Its peak of {peak:0.00} is not between 0 and {HighestPeak}.");

            OggFile.Write(Path.Combine(folder, clip.Id + ".ogg"), channels);
            Console.WriteLine($"{clip.Id,-18} {channels[0].Seconds,6:0.00} s  peak {peak:0.00}");
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or IOException or Win32Exception)
        {
            Console.Error.WriteLine($"{clip.Id}: {error.Message}");
            return false;
        }
    }
}
