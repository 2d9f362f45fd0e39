using System.Runtime.InteropServices;

namespace Tornelo.Pilot;

/// <summary>
/// The time that the calling thread has spent on a processor, which another program's load on a shared machine does
/// not lengthen as it does the time on the wall.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3;
    const double NanosecondsPerMillisecond = 1e6;

    /// <summary>In milliseconds.</summary>
    public static double Now
    {
        get
        {
            if (clock_gettime(ThreadCpuTime, out var time) != 0)
                throw new InvalidOperationException("The thread's clock cannot be read");
            return time.Seconds * 1000.0 + time.Nanoseconds / NanosecondsPerMillisecond;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
