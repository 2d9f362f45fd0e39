using System.Diagnostics;

namespace Tornelo.SoundMaker;

/// <summary>Encodes through sox, which has to be installed.</summary>
public static class OggFile
{
    const string Quality = "5";

    public static void Write(string path, Signal[] channels)
    {
        // -R fixes the stream's serial number, so that an unchanged recipe gives an unchanged file.
        string[] arguments =
        [
            "-R", "-t", "f32", "-L", "-r", $"{SampleRate}", "-c", $"{channels.Length}", "-",
            "-C", Quality, "--comment", "", Path.GetFullPath(path),
        ];
        using var sox = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardInput = true })!;
        using (var input = new BinaryWriter(new BufferedStream(sox.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Samples.Length; i++)
            {
                foreach (var channel in channels)
                    input.Write(channel.Samples[i]);
            }
        }

        sox.WaitForExit();
        if (sox.ExitCode != 0)
            throw new IOException($"sox could not write {path}.");
    }
}
