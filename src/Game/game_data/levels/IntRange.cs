namespace Quendra.Data;

/// <summary>A range of whole numbers from <see cref="x"/> up to <see cref="y"/>.</summary>
public struct IntRange(int x, int y)
{
    public int x = x;
    public int y = y;
}
