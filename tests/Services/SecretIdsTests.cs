/*
 * Checks the length, digits and variety of the hexadecimal ids from SecretIds, for an odd length
 * as well.
 */
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class SecretIdsTests
{
    [Theory]
    [InlineData(32, true, "0123456789abcdef")]
    [InlineData(16, false, "0123456789ABCDEF")]
    [InlineData(7, false, "0123456789ABCDEF")]
    public void Ids_have_their_length_and_digits_and_never_repeat(int length, bool lowercase, string digits)
    {
        var ids = Enumerable.Range(0, 500).Select(_ => SecretIds.HexString(length, lowercase)).ToList();

        Assert.All(ids, id => Assert.Equal(length, id.Length));
        Assert.All(ids, id => Assert.All(id, digit => Assert.Contains(digit, digits)));
        // Even 7 digits allow 16^7, about 268 million ids, so a repeat among 500 is very unlikely.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The shortest row still gives 3,500 digits, enough for all sixteen to turn up.
        Assert.Equal(digits.Order(), string.Concat(ids).Distinct().Order());
    }
}
