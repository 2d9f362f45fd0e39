/*
 * Skips a whole theory, giving VirtualScreen.Lack as the reason, unless that is null.
 */
namespace Tornelo.Tests;

public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute() => Skip = VirtualScreen.Lack;
}
