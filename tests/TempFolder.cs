/*
 * Gives a test a new directory of its own: File only builds a path in it, Written also creates the
 * file, and Dispose deletes everything.
 */
namespace Tornelo.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tornelo-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A file of the folder that holds the text.</summary>
    public string Written(string name, string text)
    {
        var file = File(name);
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
