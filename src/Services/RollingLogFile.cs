using System.Text;

namespace Tornelo.Services;

/// <summary>
/// Appends lines to a file that makes way for a new one at a size, keeping a few of the old ones. A line is whole or
/// absent: one that the disk could take only in part is cut away again.
/// </summary>
/// <param name="cannotOpen">Told once, the first time that the file cannot be opened, which it cannot log.</param>
sealed class RollingLogFile(string path, long sizeLimit, int filesKept, Action<string> cannotOpen) : IDisposable
{
    FileStream? file;
    bool isToldClosed;

    /// <summary>Never throws: a log that cannot be written has nowhere to say so.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
        try
        {
            file ??= OpenOrTell();
            if (file.Length > 0 && file.Length + bytes.Length > sizeLimit)
                Roll();

            var whole = file.Length;
            try
            {
                file.Write(bytes);
                file.Flush();
            }
            catch (IOException)
            {
                file.SetLength(whole);
                throw;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Opened afresh for the next line, which may find room.
            Close();
        }
    }

    public void Dispose() => Close();

    FileStream OpenOrTell()
    {
        try
        {
            return Open();
        }
        catch (Exception fault) when (!isToldClosed && fault is IOException or UnauthorizedAccessException)
        {
            isToldClosed = true;
            var folder = Path.GetDirectoryName(path);
            cannotOpen($"There is no log: {folder} cannot be made or written to ({fault.Message})");
            throw;
        }
    }

    FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(
            path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>tornelo.log becomes tornelo.1.log, which becomes tornelo.2.log, and so on.</summary>
    void Roll()
    {
        Close();
        File.Delete(Older(filesKept - 1));
        for (var age = filesKept - 2; age >= 0; age--)
        {
            if (File.Exists(Older(age)))
                File.Move(Older(age), Older(age + 1));
        }

        file = Open();
    }

    string Older(int age) => age == 0 ? path : Path.ChangeExtension(path, $".{age}{Path.GetExtension(path)}");

    void Close()
    {
        file?.Dispose();
        file = null;
    }
}
