/*
 * Checks a Typewriter through its whole course on one label: switched on with nothing to type,
 * given a line, caught halfway and then completed.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class TypewriterTests : WidgetTest
{
    [Fact]
    public void Switched_on_over_an_empty_label_it_is_not_revealing_and_the_first_line_given_to_it_is_typed()
    {
        var label = Make(new Label { Text = "" });
        var type = label.Object.Add(new Typewriter { CharactersPerSecond = 10, Enabled = false });
        Show(label.Object);

        // A line step asks whether a line is being typed before it gives the first one.
        type.Enabled = true;
        Assert.False(type.IsActive);

        label.Text = "Hello there";
        type.ResetToBeginning();
        Assert.True(type.IsActive);
        // Half a second at 10 characters a second types about 5 of the 11, so the line is neither
        // untouched nor finished.
        Host.Run(0.5f);
        Assert.InRange(label.VisibleCharacters, 1, label.Text.Length - 1);
        type.Complete();
        Assert.False(type.IsActive);
        // int.MaxValue lifts the limit on what the label shows, whatever its length.
        Assert.Equal(int.MaxValue, label.VisibleCharacters);
    }
}
