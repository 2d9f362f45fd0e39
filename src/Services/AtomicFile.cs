namespace Tornelo.Services;

static class AtomicFile
{
    /// <summary>
    /// Has a draft written beside the file and swaps it in, so that a crash leaves no half of a file. A draft that
    /// fails, on a full disk say, is taken away again, and the file stays as it was.
    /// </summary>
    public static void Replace(string path, Action<string> writeDraft)
    {
        var draft = path + ".new";
        File.Delete(draft);
        try
        {
            writeDraft(draft);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The fault that brought us here is the one to tell.
        }
    }
}
