namespace Quorvale.Tests;

/// <summary>Tests that open a window need an X display; <c>./test</c> promises one.</summary>
internal static class DisplayRequirement
{
    /// <summary>Skips the test without a display, unless a display was promised, when its absence is a failure.</summary>
    public static void Check()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        Assert.True(
            Environment.GetEnvironmentVariable("QUORVALE_REQUIRE_DISPLAY") != "1",
            "QUORVALE_REQUIRE_DISPLAY is set but there is no DISPLAY"
        );
        Assert.Skip("no display");
    }
}
