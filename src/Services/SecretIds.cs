using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Tornelo.Services;

/// <summary>
/// Identifiers that no one can guess, such as a new player's. On Linux the system's generator is OpenSSL, which would
/// stay loaded for the whole run, about 5 MB, for the few bytes of a first start; the kernel gives them as well.
/// </summary>
static class SecretIds
{
    const string KernelSource = "/dev/urandom";

    /// <summary>As <see cref="RandomNumberGenerator.GetHexString(int, bool)"/> makes them.</summary>
    public static string HexString(int length, bool lowercase = false)
    {
        var bytes = new byte[(length + 1) / 2];
        Fill(bytes);
        var hex = lowercase ? Convert.ToHexStringLower(bytes) : Convert.ToHexString(bytes);
        return hex[..length];
    }

    static void Fill(byte[] bytes)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try
            {
                using var source = new FileStream(KernelSource, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0);
                source.ReadExactly(bytes);
                return;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // A sandbox without the device: the system's generator serves.
            }
        }

        FillFromSystem(bytes);
    }

    /// <summary>Apart, so that the system's library is loaded only if this runs.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void FillFromSystem(byte[] bytes) => RandomNumberGenerator.Fill(bytes);
}
