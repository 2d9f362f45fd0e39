/*
 * Holds two readings of the same command line against each other: Options.Plain, which returns
 * options or null, and Options.Parsed, which passes options to a callback and returns a number.
 * Where Plain answers, it must agree with Parsed; for help, repeated, incomplete or malformed
 * options it must return null.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public sealed class OptionsTests
{
    [Theory]
    [InlineData]
    [InlineData("--data-dir", "/tmp/a b")]
    [InlineData("--seed", "7")]
    [InlineData("--seed", "+7", "--data-dir", "relative/folder")]
    [InlineData("--data-dir", "x", "--seed", "2147483647")]
    public void A_plain_command_line_reads_as_the_parser_reads_it(params string[] arguments)
    {
        var plain = Options.Plain(arguments);
        Options? parsed = null;
        // The callback only captures the options; the 0 it returns is what Parsed must give back.
        Assert.Equal(0, Options.Parsed(arguments, options =>
        {
            parsed = options;
            return 0;
        }));

        Assert.NotNull(plain);
        Assert.Equal(parsed!.DataFolder, plain.DataFolder);
        // Seeds are compared only when the command line names one, so without --seed the two may
        // differ.
        if (arguments.Contains("--seed"))
            Assert.Equal(parsed.Seed, plain.Seed);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    [InlineData("--seed")]
    [InlineData("--seed", "-3")]
    [InlineData("--seed", "many")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "@more")]
    [InlineData("--data-dir", "--seed")]
    [InlineData("--data-dir=x")]
    [InlineData("--data-dir", "x", "--fullscreen")]
    public void Anything_else_is_left_to_the_parser(params string[] arguments) =>
        Assert.Null(Options.Plain(arguments));
}
