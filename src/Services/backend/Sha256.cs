/*
 * Computes a SHA-256 digest in managed code. Of feeds the whole 64-byte blocks of the message,
 * then a padded tail, to Compress, which updates eight state words in place; these words, written
 * big-endian, are the digest. AccountTables finds logins by this digest, so a change in the result
 * would leave stored logins unfound.
 */
using System.Buffers.Binary;

namespace Tornelo.Services;

/// <summary>
/// SHA-256, as the logins have always been stored by. Computed here, since the system's implementation would load
/// OpenSSL, a few megabytes of memory and a library's start-up, for one short hash at each login.
/// </summary>
static class Sha256
{
    public const int HashBytes = 32;

    const int BlockBytes = 64;

    /// <summary>
    /// The standard's round constants, in order. The table's length, 64, also sets the number of
    /// message words and rounds in Compress.
    /// </summary>
    static readonly uint[] Rounds =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    public static byte[] Of(ReadOnlySpan<byte> message)
    {
        Span<uint> state =
            [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        // Integer division rounds down: of 150 bytes, 128 go through this loop and 22 are left for
        // the tail.
        var whole = message.Length / BlockBytes * BlockBytes;
        for (var at = 0; at < whole; at += BlockBytes)
            Compress(state, message.Slice(at, BlockBytes));

        // The rest, a one bit, zeros, and the length in bits, filling one block or two.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        // The padding has to be zero, which stackalloc alone does not promise in every build.
        tail.Clear();
        var rest = message[whole..];
        rest.CopyTo(tail);
        // The rest is at most 63 bytes, so this marker fits in the first block.
        tail[rest.Length] = 0x80;
        // A rest of 55 bytes needs 55 + 1 + 8 = 64 and fits one block; 56 bytes need 65 and take
        // two.
        var tailBytes = rest.Length + 1 + sizeof(ulong) > BlockBytes ? 2 * BlockBytes : BlockBytes;
        // The length is that of the whole message, not of the rest, and is widened before the
        // multiplication so that it cannot overflow an int.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailBytes - sizeof(ulong))..], (ulong)message.Length * 8);
        for (var at = 0; at < tailBytes; at += BlockBytes)
            Compress(state, tail.Slice(at, BlockBytes));

        var hash = new byte[HashBytes];
        for (var i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(i * sizeof(uint)), state[i]);
        return hash;
    }

    static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[Rounds.Length];
        for (var i = 0; i < 16; i++)
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * sizeof(uint))..]);
        // Each further word is made from four earlier ones. The sums here and below must wrap at
        // 32 bits; checked arithmetic would throw.
        for (var i = 16; i < words.Length; i++)
        {
            var (early, late) = (words[i - 15], words[i - 2]);
            var s0 = BitOperations.RotateRight(early, 7) ^ BitOperations.RotateRight(early, 18) ^ (early >> 3);
            var s1 = BitOperations.RotateRight(late, 17) ^ BitOperations.RotateRight(late, 19) ^ (late >> 10);
            words[i] = words[i - 16] + s0 + words[i - 7] + s1;
        }

        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (var i = 0; i < words.Length; i++)
        {
            var sum1 = Rotations(e, 6, 11, 25);
            // Picks the bit of f where e has a one, and the bit of g where it has a zero.
            var choice = (e & f) ^ (~e & g);
            var first = h + sum1 + choice + Rounds[i] + words[i];
            var sum0 = Rotations(a, 2, 13, 22);
            // Each bit is the value that at least two of a, b and c have.
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + sum0 + majority);
        }

        // Added to the state rather than put in its place, so that each block's result depends on
        // all blocks before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }

    static uint Rotations(uint word, int first, int second, int third) =>
        BitOperations.RotateRight(word, first) ^ BitOperations.RotateRight(word, second)
        ^ BitOperations.RotateRight(word, third);
}
