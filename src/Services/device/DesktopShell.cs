/*
 * Opens addresses, shows notifications and finds the user's language by handing each task to the
 * operating system. Browsing and notifying start another program and do not wait for it. The
 * language comes from Windows itself, or elsewhere from the first of three environment variables
 * that is not empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tornelo.Services;

/// <summary>What the game asks of the desktop around it.</summary>
static class DesktopShell
{
    /// <summary>
    /// Start may return null when the shell starts no new process. Dispose releases only the
    /// handle, and the browser runs on.
    /// </summary>
    public static void Browse(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    public static void Notify(string title, string message)
    {
        // The texts arrive as arguments, not as part of the script, so quotes in them cannot break
        // it.
        const string AppleScript = """
            on run texts
            display notification (item 2 of texts) with title (item 1 of texts)
            end run
            """;
        // The "--" ends the options, so a title that starts with a dash is still taken as text.
        var command = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", AppleScript, title, message])
            : new ProcessStartInfo("notify-send", ["--app-name=Tornelo", "--", title, message]);
        command.RedirectStandardError = true;
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifications.
        }
    }

    /// <summary>Asked of the system, since the game itself runs in the invariant culture.</summary>
    public static SystemLanguage Language() => OperatingSystem.IsWindows()
        ? LanguageOfWindowsId(GetUserDefaultUILanguage())
        : LanguageOfLocale(new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "");

    /// <summary>
    /// "pt_BR.UTF-8" is cut to "pt"; "C" and an empty locale give Unknown.
    /// </summary>
    static SystemLanguage LanguageOfLocale(string locale) => locale.Split('_', '-', '.', '@')[0] switch
    {
        "cs" => SystemLanguage.Czech,
        "de" => SystemLanguage.German,
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "ja" => SystemLanguage.Japanese,
        "pt" => SystemLanguage.Portuguese,
        "ru" => SystemLanguage.Russian,
        "vi" => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };

    // The low ten bits name the language, the others its region.
    static SystemLanguage LanguageOfWindowsId(ushort id) => (id & 0x3ff) switch
    {
        0x05 => SystemLanguage.Czech,
        0x07 => SystemLanguage.German,
        0x09 => SystemLanguage.English,
        0x0c => SystemLanguage.French,
        0x11 => SystemLanguage.Japanese,
        0x16 => SystemLanguage.Portuguese,
        0x19 => SystemLanguage.Russian,
        0x2a => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>
    /// Exists on Windows only, so Language asks for the system first. 0x0416 and 0x0816 both mask
    /// to 0x16, Portuguese.
    /// </summary>
    [DllImport("kernel32")]
    static extern ushort GetUserDefaultUILanguage();
}
