/*
 * Tests the system information overlay: how it formats sizes, which log lines it keeps and how it
 * is switched on and off. The overlay is reached through one static instance, so the log test
 * clears its messages before and after use. Input is simulated by reporting mouse and key states
 * and then running the host, because the overlay reacts as time passes.
 */
using Quillane.Engine.Input;

namespace Quillane.Client.Tests.UI;

public sealed class SystemInfoTests : GameTest
{
    static SystemInfoDisplayer Overlay => SystemInfoDisplayer.Instance!;

    /// <summary>
    /// A unit is left once the size reaches 1024 of it: 1023 stays in bytes, and 1536 / 1024 gives
    /// 1.5 KB. Negative sizes go by their magnitude, and the largest long, just under 8 EB, rounds
    /// to 8.0.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.0 bytes")]
    [InlineData(1023L, "1,023.0 bytes")]
    [InlineData(1024L, "1.0 KB")]
    [InlineData(1536L, "1.5 KB")]
    [InlineData(1048576L, "1.0 MB")]
    [InlineData(-1536L, "-1.5 KB")]
    [InlineData(long.MaxValue, "8.0 EB")]
    public void Sizes_read_in_the_largest_whole_unit(long bytes, string text) =>
        Assert.Equal(text, SystemInfoDisplayer.ByteSizeToString(bytes));

    [Fact]
    public void Only_warnings_and_errors_are_kept_and_the_oldest_makes_room()
    {
        Overlay.ClearErrorMessage();
        Assert.Equal(["ErrorMessage"], Overlay.ErrorMessages);
        Overlay.m_ErrorLogMaxCount = 3;

        Debug.Log("a plain line");
        foreach (var n in Enumerable.Range(1, 4))
            Debug.LogWarning($"warning {n}");

        // The heading does not count towards the limit of 3. A kept warning takes two entries, its
        // coloured text and an empty one, so there are 1 + 3 * 2 = 7.
        Assert.Equal(
            ["ErrorMessage", "[FFFF00FF]warning 2[-]", "", "[FFFF00FF]warning 3[-]", "", "[FFFF00FF]warning 4[-]", ""],
            Overlay.ErrorMessages
        );
        Overlay.ClearErrorMessage();
    }

    /// <summary>
    /// The overlay turns over about every 2 seconds of holding: 1.9 is too short, 2.1 turns it on,
    /// and 4.1 turns it on and off again.
    /// </summary>
    [Theory]
    [InlineData(2.1f, true)]
    [InlineData(4.1f, false)]
    [InlineData(1.9f, false)]
    public void Fingers_held_long_enough_turn_the_overlay_over_once_a_while(float seconds, bool shown)
    {
        // Lowers the needed touches to one, so that the single mouse button is enough.
        Overlay.m_TouchCount = 1;
        Mouse.ReportMove(new(360, 640));
        Mouse.ReportButton(true);
        Host.Run(seconds);
        Mouse.ReportButton(false);
        Host.Step();

        Assert.Equal(shown, Overlay.m_IsShow);
    }

    [Fact]
    public void F1_shows_the_figures_and_hides_them_again()
    {
        Press();
        Host.Run(1.2f);
        var text = string.Join("\n", Texts);
        foreach (
            var line in (string[])
                [
                    "Processor Frequency : ",
                    "Graphic ShaderLevel : ",
                    "RuntimeTextureMemorySize : ",
                    "Graphic Max TexSize : ",
                    " FPS",
                    "TimeScale : 1",
                ]
        )
            Assert.Contains(line, text);
        Assert.DoesNotContain("OffenseGroup TurnInfo", text);

        Press();
        Assert.False(Overlay.m_IsShow);
    }

    /// <summary>
    /// The release gets a step of its own, so that a second call counts as a new press.
    /// </summary>
    void Press()
    {
        Keys.ReportKey(Key.F1, true);
        Host.Step();
        Keys.ReportKey(Key.F1, false);
        Host.Step();
    }
}
