namespace Tornelo.Engine;

/// <summary>
/// A shipped file is missing or wrong. The message is one line that names the file and the place in it.
/// </summary>
public sealed class DataException(string file, string problem) : Exception($"{file}: {problem}")
{
    public DataException(string file, string path, string problem)
        : this(file, $"{path}: {problem}")
    {
    }
}
