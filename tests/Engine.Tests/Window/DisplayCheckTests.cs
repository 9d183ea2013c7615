/*
 * Checks WindowHost.HasDisplay through a variable lookup passed in by the test, so the machine's
 * own DISPLAY plays no part; a blank value counts as none.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", false, true)]
    [InlineData(null, false, false)]
    [InlineData(" ", false, false)]
    [InlineData(null, true, true)]
    public void A_display_is_found_on_desktop_systems_or_through_the_display_variable(string? display, bool desktopSystem, bool found) =>
        Assert.Equal(found, WindowHost.HasDisplay(name => name == "DISPLAY" ? display : null, desktopSystem));
}
