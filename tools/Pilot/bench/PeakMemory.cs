namespace Tornelo.Pilot;

/// <summary>
/// A process's peak resident memory as Linux counts it: the most that it has held in RAM, libraries and all.
/// </summary>
static class PeakMemory
{
    const double KilobytesPerMegabyte = 1024;

    /// <summary>In megabytes.</summary>
    public static double Of(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line["VmHWM:".Length..].Replace("kB", "").Trim()) / KilobytesPerMegabyte;
    }

    /// <summary>From now on the peak counts from what the process holds now.</summary>
    public static void Restart(int process) => File.WriteAllText($"/proc/{process}/clear_refs", "5");
}
