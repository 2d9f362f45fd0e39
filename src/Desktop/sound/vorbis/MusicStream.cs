namespace Tornelo.Desktop;

/// <summary>
/// One voice's way through a <see cref="VorbisFile"/>: its frames decoded a packet at a time as the voice comes to
/// them, into a small ring of the few thousand around where it plays. Reading on from the ring's end decodes the next
/// packet; reading elsewhere starts the decoding again one packet before the frame. The frames at either end are the
/// file's own, so that a loop's seam reads them without going back. The packets come from a window onto the file,
/// which the game's thread reads ahead (<see cref="ReadAhead"/>); the sound card's thread reads it itself only when
/// that has not happened in time, or after a jump.
/// </summary>
sealed class MusicStream : IClipFrames
{
    /// <summary>What the library divides a 16-bit sample by, to read it as a float; the music is played so.</summary>
    const float SixteenBitFull = 32768;

    readonly VorbisFile file;
    readonly VorbisDecoder decoder;
    readonly PacketWindow packets;
    readonly float[][] output;
    readonly short[] ring;
    readonly int capacity;
    int ringStart;
    int ringEnd;
    int nextPacket = -1;

    /// <summary>The file could no longer be read: what is left of it is silent, and it is not tried again.</summary>
    bool isGone;

    public MusicStream(VorbisFile file)
    {
        this.file = file;
        decoder = new VorbisDecoder(file.Setup);
        packets = new PacketWindow(file.Packets);
        output = [.. Enumerable.Range(0, file.Channels).Select(_ => new float[decoder.MostFrames])];
        // Two packets' frames and the few a voice reads behind.
        capacity = 2 * decoder.MostFrames + 2 * VorbisFile.EdgeFrames;
        ring = new short[capacity * file.Channels];
    }

    public int Frames => file.Frames;

    public int Channels => file.Channels;

    public int Rate => file.Rate;

    /// <summary>Packets decoded, counting those decoded again after a jump.</summary>
    public int PacketsDecoded { get; private set; }

    /// <summary>Times that the packets to decode had to be read from the file there and then.</summary>
    public int ReadsOnTheSpot => packets.Misses;

    /// <summary>The packet from which the window should reach on, once it is running out; -1 while it is not.</summary>
    public int ToReadAhead => nextPacket >= 0 && packets.IsRunningOut(nextPacket) ? nextPacket : -1;

    /// <summary>Reads the window from a packet on, away from the thread that mixes, to be handed to <see cref="Take"/>.</summary>
    /// <returns>Null if the file can no longer be read: the stream reads it itself, or falls silent.</returns>
    public (int Start, byte[] Bytes)? ReadAhead(int packet)
    {
        try
        {
            return PacketWindow.Read(file.Packets, packet);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Takes a window read ahead, if it still holds the next packet.</summary>
    public void Take((int Start, byte[] Bytes) read)
    {
        if (nextPacket >= 0 && nextPacket < file.PacketCount && read.Start <= file.Packets.StartOf(nextPacket)
            && read.Start + read.Bytes.Length >= file.Packets.StartOf(nextPacket) + file.Packets.LengthOf(nextPacket))
        {
            packets.Take(read);
        }
    }

    public float At(int frame, int channel)
    {
        if (frame < VorbisFile.EdgeFrames)
            return file.Head[frame * Channels + channel];
        if (frame >= Frames - VorbisFile.EdgeFrames)
            return file.Tail[(frame - (Frames - VorbisFile.EdgeFrames)) * Channels + channel];
        return Decoded(frame, channel);
    }

    /// <summary>Decodes the packets from which a voice starting at the frame first reads, beyond the file's own edge.</summary>
    public void Prime(int frame)
    {
        if (Frames > 2 * VorbisFile.EdgeFrames)
            Decoded(Math.Clamp(frame, VorbisFile.EdgeFrames, Frames - VorbisFile.EdgeFrames - 1), 0);
    }

    /// <summary>A frame from the decoder, decoding up to it if it is not in the ring.</summary>
    public float Decoded(int frame, int channel)
    {
        if (frame < ringStart || frame >= ringEnd)
        {
            if (isGone)
                return 0;
            Reach(frame);
        }

        return ring[(frame % capacity) * Channels + channel] / SixteenBitFull;
    }

    void Reach(int frame)
    {
        if (frame < ringStart || frame >= ringEnd + capacity / 2 || nextPacket < 0)
        {
            // From one packet before, whose second half the frame's packet overlaps.
            var packet = file.PacketHolding(frame);
            decoder.Reset();
            nextPacket = Math.Max(VorbisFile.FirstAudio, packet - 1);
            ringStart = ringEnd = file.StartOf(packet);
        }

        while (frame >= ringEnd && nextPacket < file.PacketCount)
        {
            int frames;
            try
            {
                frames = decoder.Decode(packets[nextPacket], output);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                isGone = true;
                break;
            }

            PacketsDecoded++;
            var start = file.StartOf(nextPacket);
            nextPacket++;
            for (var f = 0; f < frames; f++)
            {
                var at = ((start + f) % capacity) * Channels;
                for (var c = 0; c < Channels; c++)
                    ring[at + c] = Sixteen(output[c][f]);
            }

            ringEnd = Math.Max(ringEnd, start + frames);
            ringStart = Math.Max(ringStart, ringEnd - capacity);
        }

        if (frame >= ringEnd || frame < ringStart)
        {
            // Past what the packets give, or the file is gone: silence there.
            (ringStart, ringEnd, nextPacket) = (frame, frame + 1, -1);
            ring.AsSpan((frame % capacity) * Channels, Channels).Clear();
        }
    }

    /// <summary>Rounded to 16 bits the way the library rounds the music it decodes.</summary>
    internal static short Sixteen(float value) => (short)Math.Clamp((int)MathF.Round(value * SixteenBitFull), short.MinValue, short.MaxValue);
}
