/*
 * Feeds one monkey ten half-minute lives of random input from a fixed seed, then fails with every
 * mishap it gathered, one to a line.
 */
using Tornelo.Harness;

namespace Tornelo.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_input_raises_no_fault_overdraws_nothing_and_leaves_a_way_into_a_battle(int seed)
    {
        var monkey = new Monkey(seed);
        for (var life = 1; life <= 10; life++)
            monkey.Live(life, minutes: 0.5f);

        Assert.True(monkey.Mishaps.Count == 0, string.Join('\n', monkey.Mishaps));
    }
}
