using System.Security.Cryptography;
using System.Text;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class Sha256Tests
{
    [Fact]
    public void A_known_message_hashes_to_its_published_digest() => Assert.Equal(
        "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD",
        Convert.ToHexString(Sha256.Of(Encoding.ASCII.GetBytes("abc"))));

    /// <summary>
    /// Every length up to three blocks, so that the padding's every case is met: the length fitting in the last
    /// block, spilling into one more, and a message that fills its blocks exactly.
    /// </summary>
    [Fact]
    public void Every_length_hashes_as_the_systems_implementation_does_so_that_stored_logins_still_match()
    {
        var random = new Random(7);
        for (var length = 0; length <= 192; length++)
        {
            var message = new byte[length];
            random.NextBytes(message);
            Assert.Equal(SHA256.HashData(message), Sha256.Of(message));
        }
    }
}
