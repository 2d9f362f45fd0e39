using Microsoft.Win32.SafeHandles;

namespace Tornelo.Desktop;

/// <summary>A file's bytes, opened for a few reads at given places.</summary>
interface IFileBytes
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    IFileReader Open();
}

interface IFileReader : IDisposable
{
    long Length { get; }

    /// <summary>Reads from the given place until the buffer is full or the file ends; the bytes read.</summary>
    int Read(long at, Span<byte> into);
}

/// <summary>
/// A file on the disk, opened again for each read: a stream reads a few dozen kilobytes every few seconds, and holds
/// no handle meanwhile.
/// </summary>
sealed class FileOnDisk(string path) : IFileBytes
{
    public IFileReader Open() => new Reader(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read));

    sealed class Reader(SafeFileHandle handle) : IFileReader
    {
        public long Length => RandomAccess.GetLength(handle);

        public int Read(long at, Span<byte> into)
        {
            var read = 0;
            while (read < into.Length && RandomAccess.Read(handle, into[read..], at + read) is var got and > 0)
                read += got;
            return read;
        }

        public void Dispose() => handle.Dispose();
    }
}

/// <summary>A file's bytes held in memory.</summary>
sealed class BytesInMemory(byte[] bytes) : IFileBytes, IFileReader
{
    public long Length => bytes.Length;

    public IFileReader Open() => this;

    public int Read(long at, Span<byte> into)
    {
        var count = (int)Math.Clamp(bytes.Length - at, 0, into.Length);
        bytes.AsSpan((int)at, count).CopyTo(into);
        return count;
    }

    public void Dispose()
    {
    }
}

/// <summary>
/// A reader's window onto a file's packets: some tens of kilobytes of them from one packet on, read again from the
/// file when a packet outside it is wanted, or handed in already read by <see cref="Take"/>.
/// </summary>
sealed class PacketWindow(OggPackets packets)
{
    /// <summary>About three seconds of the music, under the size at which the runtime keeps an array apart.</summary>
    public const int Bytes = 64 * 1024;

    byte[] window = [];
    int start;
    int length;

    /// <summary>Reads made because a packet was not in the window.</summary>
    public int Misses { get; private set; }

    /// <exception cref="IOException">The file can no longer be read.</exception>
    public ReadOnlySpan<byte> this[int packet]
    {
        get
        {
            var (from, count) = (packets.StartOf(packet), packets.LengthOf(packet));
            if (from < start || from + count > start + length)
            {
                Misses++;
                Take(Read(packets, packet));
            }

            return window.AsSpan(from - start, count);
        }
    }

    /// <summary>Whether the window ends within a third of its size after the packet's start.</summary>
    public bool IsRunningOut(int packet) =>
        packet < packets.Count && start + length - packets.StartOf(packet) < Bytes / 3 && start + length < packets.Length;

    /// <summary>A window from the packet on, read from the file, to be handed to <see cref="Take"/>.</summary>
    /// <exception cref="IOException">The file can no longer be read.</exception>
    public static (int Start, byte[] Bytes) Read(OggPackets packets, int packet)
    {
        var from = packets.StartOf(packet);
        var count = Math.Min(Math.Max(Bytes, packets.LengthOf(packet)), packets.Length - from);
        var bytes = new byte[count];
        packets.Copy(from, bytes);
        return (from, bytes);
    }

    public void Take((int Start, byte[] Bytes) read) => (start, window, length) = (read.Start, read.Bytes, read.Bytes.Length);
}
