/*
 * Sends presses, keys, typed text and pastes to widgets and checks which of them answers and what
 * it makes of the input. Each test builds its widgets, shows them under a root and sends the
 * input, with a frame stepped before the result is read. Clicks and toggles write to a shared
 * trace, and TakeTrace both returns and empties it, so each check covers only what came since the
 * last one.
 */
using System.Runtime.CompilerServices;
using Quillane.Engine.Input;
using Quillane.Engine.Physics;
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class InputTests : WidgetTest
{
    [Fact]
    public void The_top_button_takes_the_click_even_while_the_game_stands_still()
    {
        var (under, over) = (Button("under"), Button("over"));
        Show(under, over);
        // A scale of 0 stops game time, and the clicks must arrive all the same.
        Clock.Scale = 0;
        Press(over);
        // Without its hit area the upper button no longer catches the press aimed at its place, so
        // that press falls through to the one beneath and the trace reads "over under".
        over.Get<HitArea>()!.Enabled = false;
        Press(over);
        Assert.Equal(("over under", false), (TakeTrace(), over.Target!.Grey));

        under.State = ButtonState.Disabled;
        Press(under);
        Assert.Equal(("", true), (TakeTrace(), under.Target!.Grey));
    }

    [Fact]
    public void A_drag_a_handled_long_press_and_the_ignore_switches_all_keep_the_click_away()
    {
        var button = Button("click");
        var root = Show(button);
        // With nobody listening for a long press, holding for 0.7 seconds still ends in a click.
        Press(button, seconds: 0.7f);
        Assert.Equal("click", TakeTrace());

        // The same press now has a listener that handles it, so it gives "held" in place of the
        // click. The three presses after it must add nothing, which is why a single "held" is
        // expected.
        button.Object.Add<PointerEvents>().LongPressed.Add(() => Trace.Add("held"));
        Press(button, seconds: 0.7f);
        Press(button, drag: new(40, 0));
        // The switches are tried one at a time. The flag belongs to the class and not to this
        // root, so it is put back before the camera's mask of 0 is tried alone.
        WidgetInput.IgnoreAllEvents = true;
        Press(button);
        (WidgetInput.IgnoreAllEvents, root.EventCamera!.EventMask) = (false, 0);
        Press(button);
        Assert.Equal("held", TakeTrace());
    }

    [Fact]
    public void Only_the_topmost_binding_hears_the_back_key_and_a_modal_shade_stops_it()
    {
        var (screen, popup, shade) = (Button("screen"), Button("popup"), Box(720, 1280));
        screen.Object.Add<BackKeyBinding>();
        var binding = popup.Object.Add<BackKeyBinding>();
        shade.Object.Add(new HitArea { IsModal = true });
        // The popup comes after the shade and so lies above it, out of its reach. The root's
        // camera is then given depth 5, which puts both in front of the other screen although they
        // stand 3000 units away.
        var upper = Show(shade, popup);
        (upper.Camera!.Depth, upper.Object.Position) = (5, new(0, 3000, 0));
        Show(screen);

        Strike(Key.Escape);
        // The popup covers the same spot on the screen, so this press gives the second "popup" and
        // the button it is aimed at hears nothing.
        Press(screen);
        // The screen's own binding is still on, but the modal shade lies in front of it, so the
        // next Escape reaches nobody.
        binding.Enabled = false;
        Strike(Key.Escape);
        // With the upper camera off, its shade no longer counts and the last Escape gets through
        // to the screen.
        upper.Camera.Object.Active = false;
        Strike(Key.Escape);
        Assert.Equal("popup popup screen", TakeTrace());
    }

    [Fact]
    public void A_toggle_switches_its_group_off_first_and_cannot_be_clicked_off()
    {
        var (a, b) = (Tab("a"), Tab("b"));
        Show(Make(new StackLayout(), a, b));
        Press(a);
        Press(b);
        // Pressing the toggle that is already on reports no change, so the trace ends with the
        // second press.
        Press(b);
        Assert.Equal("a:True a:False b:True", TakeTrace());

        Toggle Tab(string name)
        {
            var toggle = Box(100, 100).Object.Add<HitArea>().Object.Add(new Toggle { Group = 1 });
            // Toggle.Current is read while the handler runs, when it stands for the toggle that is
            // reporting. The name comes from the closure, so a wrong Current would show as a wrong
            // value beside the right name.
            toggle.Changed.Add(() => Trace.Add($"{name}:{Toggle.Current!.Value}"));
            return toggle;
        }
    }

    [Fact]
    public void An_input_types_at_the_caret_pastes_within_its_limit_and_deletes_whole_characters()
    {
        var input = Box(200, 60).Object.Add<HitArea>().Object.Add(new TextInput { CharacterLimit = 6 });
        Show(input);
        Press(input);
        Keys.ReportText("ad😀");
        // The emoji is two chars in a .NET string, yet one Backspace must take it whole. Left then
        // puts the caret between "a" and "d".
        Strike(Key.Backspace);
        Strike(Key.Left);
        // Two letters stand and the limit is 6, so four fit: the break becomes a space, "b cX"
        // goes in at the caret and "YZ" is dropped.
        Keys.ReadClipboard = () => "b\ncXYZ";
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReadClipboard = null;
        Assert.Equal("ab cXd", input.Value);
    }

    /// <summary>
    /// What is typed is readied with the letter before the caret, so that a mark typed after its letter joins it; a
    /// letter that the input does not accept, and what lies past its limit, are left out, and it says so.
    /// </summary>
    [Fact]
    public void An_input_readies_a_mark_with_its_letter_and_tells_what_it_leaves_out_or_cuts()
    {
        var input = Box(200, 60)
            .Object.Add<HitArea>()
            .Object.Add(
                new TextInput
                {
                    CharacterLimit = 7,
                    Readies = text => text.Replace("e\u0301", "\u00E9"),
                    Accepts = letter => letter.Value is not ('#' or 0x1F338),
                }
            );
        List<string> told = [];
        input.LeftOut.Add(() => told.Add("left out"));
        input.Cut.Add(() => told.Add("cut"));
        Show(input);
        Press(input);

        Keys.ReportText("cafe");
        // The mark comes in a report of its own, after its letter. The joined letter counts as
        // one, so "café" uses 4 of the 7.
        Keys.ReportText("\u0301");
        Host.Step();
        Assert.Equal(("caf\u00E9", 0), (input.Value, told.Count));
        // \U takes exactly eight hex digits, so this is '#', U+1F338 and the digit 1. Both refused
        // letters come in one report and are told of once; only the 1 is kept.
        Keys.ReportText("#\U0001F3381");
        Host.Step();
        // Five letters stand by now, so "23" fits, "4" is cut and the line is full at 7.
        Keys.ReadClipboard = () => "234";
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReadClipboard = null;

        Assert.Equal("caf\u00E9123", input.Value);
        Assert.Equal(["left out", "cut"], told);
    }

    /// <summary>
    /// A mark typed or pasted after a letter, with which the letter would make one that the input does not take, is
    /// left out and the letter stays, whatever comes after the mark; with a letter that it takes, the two join.
    /// </summary>
    [Theory]
    [InlineData("u", "\u030C", "u", 1)]
    [InlineData("u", "\u030Cx", "ux", 1)]
    [InlineData("tu", "\u030C\u0301ne", "tune", 1)]
    [InlineData("e", "\u0301x", "\u00E9x", 0)]
    public void A_mark_that_would_make_a_letter_it_cannot_take_keeps_the_letter_before_it(
        string typed,
        string pasted,
        string kept,
        int leftOut
    )
    {
        // Accepts refuses the bare marks, which start at 0x0300, and the joined 0x01D4, but takes
        // a plain "u" and the joined 0x00E9. So a caron after "u" can stand neither alone nor
        // joined, while an acute after "e" can join.
        var input = Box(200, 60)
            .Object.Add<HitArea>()
            .Object.Add(
                new TextInput
                {
                    Readies = text => text.Replace("u\u030C", "\u01D4").Replace("e\u0301", "\u00E9"),
                    Accepts = letter => letter.Value is < 0x0300 and not 0x01D4,
                }
            );
        var told = 0;
        input.LeftOut.Add(() => told++);
        Show(input);
        Press(input);
        Keys.ReportText(typed);
        // Stepped here so that the letter already stands in the line when the mark is pasted after
        // it.
        Host.Step();

        Keys.ReadClipboard = () => pasted;
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReportKey(Key.Control, false);
        Keys.ReadClipboard = null;
        // The extra letter shows that the caret came to rest behind everything that was kept.
        Keys.ReportText("!");
        Host.Step();

        Assert.Equal((kept + "!", leftOut), (input.Value, told));
    }

    /// <summary>
    /// A letter that the input does not take, typed or pasted over the whole line selected, leaves the line as it
    /// was, as does a paste of a line break alone; a letter that it takes writes over it.
    /// </summary>
    [Fact]
    public void A_letter_left_out_over_the_selected_line_keeps_the_line()
    {
        var input = Box(200, 60)
            .Object.Add<HitArea>()
            .Object.Add(new TextInput { Accepts = letter => letter.Value != 0x1F338 });
        var leftOut = 0;
        input.LeftOut.Add(() => leftOut++);
        Show(input);
        Press(input);
        Keys.ReportText("Sakura time");
        Host.Step();

        SelectAll();
        Keys.ReportText("\U0001F338");
        Host.Step();
        Assert.Equal(("Sakura time", 1), (input.Value, leftOut));
        SelectAll();
        // A break at the end of a paste is dropped, so nothing is left to insert and the selection
        // must not be deleted for it.
        Keys.ReadClipboard = () => "\r\n";
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReportKey(Key.Control, false);
        Keys.ReadClipboard = null;
        Assert.Equal("Sakura time", input.Value);
        // This last round shows that the selection is really there to be replaced, so the two
        // checks above do not pass merely because nothing was selected.
        SelectAll();
        Keys.ReportText("Hi");
        Host.Step();
        Assert.Equal("Hi", input.Value);

        void SelectAll()
        {
            Keys.ReportKey(Key.Control, true);
            Strike(Key.A);
            Keys.ReportKey(Key.Control, false);
        }
    }

    [Fact]
    public void A_pasted_tab_or_line_break_stands_as_one_space_between_the_words_it_parted()
    {
        var input = Box(200, 60).Object.Add<HitArea>().Object.Add(new TextInput());
        Show(input);
        Press(input);
        // Each run of breaks counts once: the tab, the \r\n pair and the double \n each give one
        // space, and the \a at the end gives nothing.
        Keys.ReadClipboard = () => "two\tworlds\r\nand\n\nmore\a";
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReadClipboard = null;
        Assert.Equal("two worlds and more", input.Value);
    }

    /// <summary>A line copied with the break at its end, or a tab before it, is pasted as the line, with no space that parts nothing.</summary>
    [Theory]
    [InlineData("Sakura\r\n", "Sakura")]
    [InlineData("\tSakura\n", "Sakura")]
    [InlineData("\r\n", "")]
    public void A_tab_or_line_break_at_either_end_of_a_paste_is_left_out(string pasted, string value)
    {
        // The line starts empty, so a space left over at either end of the paste would show in the
        // value.
        var input = Box(200, 60).Object.Add<HitArea>().Object.Add(new TextInput());
        Show(input);
        Press(input);
        Keys.ReadClipboard = () => pasted;
        Keys.ReportKey(Key.Control, true);
        Strike(Key.V);
        Keys.ReadClipboard = null;
        Assert.Equal(value, input.Value);
    }

    [Fact]
    public void An_input_takes_a_slow_frames_keys_and_letters_in_the_order_they_came()
    {
        var input = Box(200, 60).Object.Add<HitArea>().Object.Add(new TextInput());
        Show(input);
        Press(input);
        Keys.ReportText("ab");
        // Keys are reported down and up by hand so that everything waits for the single step
        // below. In order, "ab" is deleted, "c" is typed and "d" goes in before it. Taking all
        // letters first would give "abcd" and then "ab".
        foreach (var key in new[] { Key.Backspace, Key.Backspace })
        {
            Keys.ReportKey(key, true);
            Keys.ReportKey(key, false);
        }
        Keys.ReportText("c");
        Keys.ReportKey(Key.Left, true);
        Keys.ReportKey(Key.Left, false);
        Keys.ReportText("d");
        Host.Step();
        Assert.Equal("dc", input.Value);
    }

    [Fact]
    public void Widgets_that_are_triggers_report_their_contact()
    {
        var (mover, post) = (Box(50, 50), Box(50, 50));
        mover.Object.Add(new HitArea { IsTrigger = true });
        mover.Object.Add(new RigidBody { IsKinematic = true });
        post.Object.Add(new HitArea { IsTrigger = true });
        var listener = post.Object.Add<Contacts>();
        // Boxes 50 wide touch when their centres are less than 50 apart: 200 leaves them clear,
        // and 40 further down makes them overlap by 10.
        mover.Object.LocalPosition = new(200, 0, 0);
        Show(mover, post);
        Host.Step(3);
        Assert.Equal(0, listener.Count);

        mover.Object.LocalPosition = new(40, 0, 0);
        Host.Step(3);
        // The overlap lasts for several steps, but its beginning is counted once.
        Assert.Equal(1, listener.Count);
    }

    [Fact]
    public void A_pressed_object_whose_screen_has_gone_is_let_go()
    {
        var gone = PressAndDestroy();
        // Another screen is shown and a frame stepped so that the input has the chance to drop
        // what it held before memory is collected.
        Show(Button("next screen"));
        Host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
        Assert.Null(WidgetInput.Selected);
    }

    /// <summary>
    /// Kept out of line so that the strong references to the button live only in a frame that is
    /// gone when the caller collects. Inlined, a leftover local could keep the object alive and
    /// fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> PressAndDestroy()
    {
        var button = Button("gone");
        var root = Show(button);
        Press(button);
        // Makes sure the input really held the object, without which letting go would prove
        // nothing.
        Assert.Same(button.Object, WidgetInput.Selected);
        root.Object.Destroy();
        return new(button.Object);
    }

    sealed class Contacts : Component, ITriggerListener
    {
        public int Count { get; private set; }

        public void OnContactBegan(Collider other) => Count++;
    }
}
