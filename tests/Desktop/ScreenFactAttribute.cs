/*
 * Skips a fact, giving VirtualScreen.Lack as the reason, unless that is null.
 */
namespace Tornelo.Tests;

public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = VirtualScreen.Lack;
}
