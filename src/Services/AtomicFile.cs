namespace Tornelo.Services;

static class AtomicFile
{
    /// <summary>
    /// Has a draft written beside the file and swaps it in, so that a crash leaves no half of a file.
    /// </summary>
    public static void Replace(string path, Action<string> writeDraft)
    {
        var draft = path + ".new";
        File.Delete(draft);
        writeDraft(draft);
        File.Move(draft, path, overwrite: true);
    }
}
