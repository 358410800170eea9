/*
 * Checks how layout sizes and places widgets, how labels wrap, shrink, cut and read marked-up
 * text, and how textures are packed into one page. Tree tests change a shown tree and step the
 * host, because layout runs with the frame; label tests also read results with no step between,
 * since a label answers for new text at once. Child positions are measured from the parent's
 * centre with Y upwards. A randomised test compares the usual layout with a forced full one by
 * means of Snapshot.
 */
using Quillane.Engine.Rendering;
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void A_column_grows_with_its_children_and_closes_up_for_hidden_ones()
    {
        var (first, second) = (Box(100, 40), Box(60, 20));
        var column = Make(
            new StackLayout
            {
                Vertical = true,
                Gap = 10,
                Padding = 5,
            },
            first,
            second
        );
        Show(column);
        // Width is the widest child and both paddings, 100 + 5 + 5. Height is 40 + 10 + 20 and the
        // paddings, 80. From the top at 40, less the padding and half of the first child, its
        // centre is at 40 - 5 - 20 = 15.
        Assert.Equal(new Vector2(110, 80), column.Size);
        Assert.Equal((15, -25), (first.Object.LocalPosition.Y, second.Object.LocalPosition.Y));

        first.Object.Active = false;
        Host.Step();
        // The hidden child takes its gap with it: 60 + 10 wide, 20 + 10 high, and the one child
        // left sits in the centre.
        Assert.Equal((new Vector2(70, 30), 0), (column.Size, second.Object.LocalPosition.Y));

        // The copy hangs under the column as a further child, so the height is 20 + 10 + 20 and
        // the paddings, 60.
        second.Copy(column);
        Host.Step();
        Assert.Equal(60, column.Height);
    }

    [Fact]
    public void A_settled_tree_takes_in_changes_however_deep_and_those_made_while_a_branch_was_off()
    {
        var (first, leaf, own, spare) = (Box(10, 10), Box(10, 10), Box(10, 10), Box(30, 30));
        var branch = Make(new StackLayout(), leaf);
        var column = Make(new StackLayout { Vertical = true }, first, branch);
        // Under an object without a widget, the row is a top of its own.
        var row = Make(new StackLayout(), own);
        Show(column, new SceneObject("Holder", row));
        // Lets the tree settle, so that from here on each change has to wake the layout by itself.
        Host.Step(3);

        // The leaf is two levels down, so the change must pass through the branch to reach the
        // column.
        leaf.Width = 50;
        Host.Step();
        Assert.Equal(50, column.Width);

        branch.Object.Active = false;
        // Changed while the branch is off: the column falls back to the 10 of its other child, and
        // the 80 must not be lost by the time the branch returns.
        leaf.Width = 80;
        Host.Step(2);
        Assert.Equal(10, column.Width);
        branch.Object.Active = true;
        Host.Step();
        Assert.Equal(80, column.Width);

        // Index 0 makes the branch the first child, and in a column the first stands highest.
        branch.Object.SiblingIndex = 0;
        // The spare box joins a row that the column knows nothing of: 40 + 30 gives 70, and
        // destroying the box brings the row back to 40.
        spare.Object.SetParent(row);
        own.Width = 40;
        Host.Step();
        Assert.True(branch.Object.LocalPosition.Y > first.Object.LocalPosition.Y);
        Assert.Equal(70, row.Width);

        spare.Object.Destroy();
        Host.Step();
        Assert.Equal(40, row.Width);
    }

    [Fact]
    public void A_widget_moved_to_another_tree_or_given_a_laid_out_holder_is_sized_where_it_now_stands()
    {
        var (a, b, own) = (Box(10, 10), Box(30, 30), Box(10, 10));
        var left = Make(new StackLayout(), a);
        var right = Make(new StackLayout(), Box(5, 5));
        var holder = new SceneObject("Holder", own.Object);
        var column = Make(new StackLayout { Vertical = true }, Box(20, 20).Object, holder);
        Show(left);
        Show(right);
        Show(column);
        Host.Step(2);

        // The left row loses its 10 and gains 30, while the right one has 5 + 10 = 15. Both the
        // old and the new parent must notice a move.
        b.Object.SetParent(left.Object);
        a.Object.SetParent(right.Object);
        Host.Step();
        Assert.Equal((30f, 15f), (left.Width, right.Width));
        // The row that now holds the widget must hear of its changes: 5 + 20 = 25.
        a.Width = 20;
        Host.Step();
        Assert.Equal(25f, right.Width);
        // Into a branch that is switched off, where it waits until the branch comes back.
        right.Object.Active = false;
        b.Object.SetParent(right.Object);
        b.Width = 7;
        Host.Step(2);
        Assert.Equal(0f, left.Width);
        // Once back, the row counts all that happened while it was off: 5 + 20 + 7 = 32.
        right.Object.Active = true;
        Host.Step();
        Assert.Equal(32f, right.Width);

        // A holder without a widget leaves its child out of the column until it has a widget of its own.
        Assert.Equal(20f, column.Height);
        // The new layout takes the height 10 of its child and links it to the column, giving 20 +
        // 10. From then on a change of the child's width reaches the column too.
        var layout = holder.Add(new StackLayout());
        Host.Step();
        Assert.Equal(30f, column.Height);
        own.Width = 50;
        Host.Step();
        Assert.Equal(50f, column.Width);
        // Without the layout the link is cut again: the child still takes its own width of 70, but
        // the column goes back to its one box of 20 by 20.
        layout.DestroyNow();
        own.Width = 70;
        Host.Step(2);
        Assert.Equal((20f, 20f, 70f), (column.Width, column.Height, own.Width));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_layout_that_passes_over_settled_branches_ends_where_one_through_every_branch_would(int seed)
    {
        // A fixed seed makes a failing round come out the same when it is run again.
        var random = new Random(seed);
        var column = Make(new StackLayout { Vertical = true });
        var root = Show(column);
        var pool = new List<SceneObject> { column.Object };
        SceneObject Pick() => pool[random.Next(pool.Count)];
        // What was done last, to tell a failure's story.
        var log = new List<string>();
        for (int round = 0; round < 150; round++)
        {
            // The upper bound is left out, so one to three changes fall between two layouts and
            // can act on each other.
            for (int op = random.Next(1, 4); op > 0; op--)
            {
                // Destroying a node takes its children with it, so the dead are cleared out before
                // each pick. The column is never destroyed, so the pool cannot run empty.
                pool.RemoveAll(node => node.IsDestroyed);
                var node = Pick();
                // A case whose condition does not hold does nothing in this turn; the column is
                // thus spared from being destroyed, switched off or moved.
                switch (random.Next(8))
                {
                    case 0:
                    {
                        // One in four is a stack, one in four a bare holder and the rest are
                        // boxes. The name "holder" matters, as cases 6 and 7 use it to find
                        // objects that may gain or lose a widget.
                        SceneObject made = random.Next(4) switch
                        {
                            0 => Make(new StackLayout { Vertical = random.Next(2) == 0 }).Object,
                            1 => new SceneObject("holder"),
                            _ => Box(random.Next(1, 40), random.Next(1, 40)).Object,
                        };
                        made.SetParent(node);
                        pool.Add(made);
                        log.Add($"add {made.Name} under {node.Name}");
                        break;
                    }
                    case 1 when node != column.Object:
                        node.DestroyNow();
                        log.Add($"destroy {node.Name}");
                        break;
                    case 2 when node != column.Object:
                        node.Active = !node.Active;
                        log.Add($"toggle {node.Name}");
                        break;
                    case 3:
                        node.SiblingIndex = random.Next(4);
                        log.Add($"sibling {node.Name}");
                        break;
                    case 4 when node != column.Object:
                    {
                        var to = Pick();
                        // Keeps a node from being moved under one of its own descendants, which
                        // would make the tree a loop.
                        if (!to.IsWithin(node))
                        {
                            node.SetParent(to);
                            log.Add($"move {node.Name} to {to.Name}");
                        }
                        break;
                    }
                    // A stack takes its width from its children, so only other widgets have theirs
                    // set.
                    case 5 when node.Get<Widget>() is { } w && w is not StackLayout:
                        w.Width = random.Next(1, 60);
                        log.Add($"width {node.Name}");
                        break;
                    case 6 when node.Name == "holder" && node.Get<Widget>() is null:
                        node.Add(new StackLayout());
                        log.Add($"widget on {node.Name}");
                        break;
                    case 7 when node.Name == "holder" && node.Get<Widget>() is { } w2:
                        w2.DestroyNow();
                        log.Add($"widget off {node.Name}");
                        break;
                }
            }
            Host.Step();
            // Taken after a normal step, in which settled branches may be passed over, and held
            // against the forced one below.
            var incremental = Snapshot(root.Object);
            // As if every object had changed: layout goes down every branch and links every child again.
            foreach (var member in root.Object.Tree())
                (member.LayoutStale, member.ChildrenChanged) = (true, true);
            Host.Step();
            var full = Snapshot(root.Object);
            Assert.True(
                incremental == full,
                $"round {round}: {string.Join("; ", log.TakeLast(6))}\n{incremental}\n{full}"
            );
        }
    }

    /// <summary>
    /// Writes one line for each node that has a widget, with its path, size and position. Paths
    /// show a wrong order or parent as well, and positions are rounded to two decimals so that tiny
    /// float differences do not count.
    /// </summary>
    static string Snapshot(SceneObject top) =>
        string.Join(
            "\n",
            top.Tree()
                .Where(node => node.Get<Widget>() is not null)
                .Select(node =>
                    $"{node.Path} {node.Get<Widget>()!.Size} {node.LocalPosition.X:0.##},{node.LocalPosition.Y:0.##}"
                )
        );

    [Fact]
    public void Spare_room_is_shared_by_weight_and_a_shortage_is_taken_from_the_longest_text()
    {
        var (one, three) = (
            Make(new Widget { WidthRule = Sizing.Fill }),
            Make(new Widget { WidthRule = Sizing.Fill, Weight = 3 })
        );
        var (wordy, brief) = (
            Make(new Label { Text = "A name that is much too long" }),
            Make(new Label { Text = "12" })
        );
        Show(
            Make(new StackLayout { Width = 500 }, Box(100, 10), one, three),
            Make(new StackLayout { Width = 300 }, wordy, brief)
        );

        // The fixed box leaves 400 of the 500, split 1 to 3 by weight.
        Assert.Equal(100, one.Width, 0.5);
        Assert.Equal(300, three.Width, 0.5);
        // The two labels together fill the 300 exactly; the short one keeps the full size of 24
        // and the long one alone is shrunk.
        Assert.Equal(300, wordy.Width + brief.Width, 0.5);
        Assert.Equal((true, 24), (wordy.FittedFontSize < 24, brief.FittedFontSize));
    }

    [Fact]
    public void Anchors_follow_the_edges_and_a_position_set_by_code_survives_a_relayout()
    {
        var (corner, moved) = (Box(100, 50), Box(10, 10));
        (corner.Anchor, corner.Offset, moved.Object.LocalPosition) = (Anchor.TopRight, new(-20, 0), new(33, 44, 0));
        Show(corner, moved);
        // The box must grow to the left: its right edge stays 20 inside the screen's, at 700, and
        // its top at 1280.
        corner.Width = 200;
        Host.Step();

        Assert.Equal(0, (corner.ScreenRect.Max - new Vector2(700, 1280)).Length(), 0.01);
        Assert.Equal(new Vector3(33, 44, 0), moved.Object.LocalPosition);
    }

    [Fact]
    public void A_grid_fills_its_lines_from_the_top_left()
    {
        SceneObject[] cells = [Box(40, 20), Box(40, 20), Box(40, 20)];
        Show(Make(new GridLayout { Columns = 2, Gap = new(10) }, cells));
        // Two columns of 40 and two lines of 20, with gaps of 10, make 90 by 50. The first centre
        // is therefore at -45 + 20 and 25 - 10, and the third cell starts the second line.
        Assert.Equal([new(-25, 15), new(25, 15), new(-25, -15)], cells.Select(cell => cell.LocalPosition.XY));
    }

    [Fact]
    public void A_label_has_its_new_height_as_soon_as_its_text_is_set()
    {
        var label = Make(new Label { Wraps = true, Text = "Short" });
        Show(Make(new Widget { Width = 200 }, label));
        // No frame is stepped before the height is read, so it has to follow from the text itself.
        // The range check below makes sure the text really wrapped.
        label.Text = "Several words that cannot share one line of this width";
        Assert.Equal(label.ProcessedText.Split('\n').Length * label.LineHeight, label.Height);
        Assert.InRange(label.Height, 3 * label.LineHeight, 6 * label.LineHeight);
    }

    [Fact]
    public void A_figure_that_grows_after_the_frame_was_laid_out_is_drawn_whole()
    {
        // A routine at the end of the frame sets the text after layout and before drawing, as a download's bar does.
        var percent = Make(new Label { Text = "0%", Anchor = Anchor.Center });
        Show(Make(new Widget { Size = new(600, 30) }, percent));
        // No step follows, so no new frame lays the label out for the longer text; it must still
        // be drawn uncut and at the full size of 24.
        percent.Text = "100%";
        Graphics.Record();

        Assert.Equal((false, 24f), (percent.IsCutShort, percent.FittedFontSize));
    }

    [Theory]
    [InlineData("2147483647", false)]
    [InlineData("99999/9999", false)]
    [InlineData("+1,234.5%", false)]
    [InlineData("Lv.2147483647", true)]
    public void A_figure_too_long_for_its_box_shrinks_where_words_are_cut_short(string text, bool cut)
    {
        var label = Make(new Label { Text = text, Size = new(60, 30) });
        Show(label);

        // Digits with their signs and separators are shrunk until they fit, since a figure with
        // its end missing would read as another figure. The letters in "Lv." make the last row
        // count as words.
        Assert.Equal(cut, label.IsCutShort);
        Assert.True(label.TextRect.Width <= 60.1f, $"{label.TextRect}");
    }

    [Fact]
    public void Unbreakable_blanks_carry_a_count_to_the_next_line_whole_at_any_width_that_holds_it()
    {
        const string count = "(\u00A030\u00A0/\u00A030\u00A0)";
        var label = Make(new Label { Wraps = true });
        Show(label);
        for (int width = 40; width < 400; width += 3)
        {
            label.Width = width;
            // If the count alone is broken, the line is too narrow to hold it and this width
            // proves nothing.
            if (label.Wrap(count).Contains('\n'))
                continue;
            var lines = label.Wrap("Spend energy on battles. " + count).Split('\n');
            Assert.True(lines[^1].EndsWith(count, StringComparison.Ordinal), $"{width}: {string.Join(" | ", lines)}");
        }
    }

    /// <summary>
    /// Japanese wraps between any two letters but for a few: at no width does a line begin with a small kana, the
    /// long-vowel mark or a closing bracket, nor end with an opening one.
    /// </summary>
    [Fact]
    public void Japanese_breaks_between_letters_but_never_before_a_small_kana_or_a_closing_mark()
    {
        const string line =
            "「ちょっと待って！」とキャッシーが言った。ショートケーキ、いっぱい食べよう？『はい』ってね";
        var label = Make(new Label { Wraps = true });
        Show(label);
        var broken = 0;
        // From a width of six letters, room enough for the longest run that may not break.
        for (int width = 150; width < 500; width += 3)
        {
            label.Width = width;
            var lines = label.Wrap(line).Split('\n');
            broken += lines.Length - 1;
            // Breaks fall between letters with no space to swallow, so the joined lines must give
            // back the text unchanged.
            Assert.Equal(line, string.Concat(lines));
            // Pairs each line with the one after it, to look at both sides of every break.
            foreach (var (before, after) in lines.Zip(lines.Skip(1)))
            {
                Assert.DoesNotContain(after[0], "ゃょっッャーー」』！？、。");
                Assert.DoesNotContain(before[^1], "「『");
            }
        }
        // Guards against an empty pass: without breaks the checks in the loop would never run.
        Assert.True(broken > 100, $"{broken} breaks");
    }

    [Theory]
    [InlineData("[FF0000]red[-] [00FF0080]half[-] [80]faint", "red half faint")]
    [InlineData("[url=a][u]link[/u][/url]", "link")]
    [InlineData("[ZZ] [] [/] [FF00 [-][-]", "[ZZ] [] [/] [FF00 ")]
    [InlineData("", "")]
    [InlineData("\n\n😀", "\n\n😀")]
    [InlineData("Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww", "Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww")]
    public void Any_text_stays_inside_its_box(string text, string plain)
    {
        var label = Make(
            new Label
            {
                Text = text,
                Size = new(120, 40),
                Outline = 2,
            }
        );
        // The second label has no room at all and is there only to be laid out and drawn without
        // failing.
        Show(label, Make(new Label { Text = text, Size = default }));
        Graphics.Record();

        // Known tags vanish from the plain text, even a [-] with nothing to close, while unknown
        // or unfinished ones stay as letters.
        Assert.Equal(plain, label.PlainText);
        Assert.True(label.TextRect is { Width: <= 120.1f, Height: <= 40.5f });
    }

    /// <summary>
    /// A text escaped into marked-up text shows every letter of itself, brackets and symbols alike, in the markup around
    /// it and in no style of its own; a text without a bracket that would begin a symbol is left as it was.
    /// </summary>
    [Theory]
    [InlineData("[FFF400]You have joined channel 7.[-]")]
    [InlineData("[b][s]struck[/s] [url=x]here[/url] [80]")]
    [InlineData("[[] [[[]] [ [-] [url=[b]")]
    [InlineData("team] ready")]
    [InlineData("see [url=away")]
    [InlineData("[c]cut [sub]low[/sub] [sup]high[/sup] [FF00FF80]")]
    public void An_escaped_text_shows_as_it_stands_inside_the_markup_around_it(string text)
    {
        var label = Make(new Label { Text = $"[FF6600]{Markup.Escape(text)}[-]" });
        Show(label);
        Graphics.Record();
        // Reads the same markup a second time, letter by letter, because the plain text tells
        // nothing of colour, style or link.
        var block = new TextBlock();
        block.Read(label.Text, interpretMarkup: true, Font.Regular);

        Assert.Equal(text, label.PlainText);
        Assert.Equal(text, string.Concat(block.Characters.Select(shown => char.ConvertFromUtf32(shown.CodePoint))));
        Assert.True(Color.TryParse("FF6600", out var orange));
        // Every letter must carry the outer orange and nothing else; a tag in the escaped text
        // that still worked would change one of the three.
        Assert.All(
            block.Characters,
            shown => Assert.Equal((orange, TextStyle.None, null), (shown.Color, shown.Style, shown.Link))
        );
        // Only an opening bracket calls for escaping, so "team] ready" comes back unchanged.
        Assert.Equal(!text.Contains('['), Markup.Escape(text) == text);
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = Make(new Label { Text = "[url=left]Here[/url] and not there" });
        Show(label);
        var area = label.ScreenRect;
        // Ten units in from the left lies on "Here", and ten in from the right on the plain words
        // after the link.
        Assert.Equal(
            ("left", null),
            (label.LinkAt(new(area.X + 10, area.Center.Y)), label.LinkAt(new(area.MaxX - 10, area.Center.Y)))
        );
    }

    [Fact]
    public void Packed_textures_keep_their_pixels_and_stay_apart()
    {
        // The red value is the texture's size, so one pixel tells which texture landed there.
        Color32 Shade(int size) => new((byte)size, 0, 0);
        int[] sizes = [20, 40, 30];
        var (packed, places) = TexturePacker.Pack([
            .. sizes.Select(size => Texture.Paint(size, size, _ => Shade(size))),
        ]);

        var pixels = packed.ReadPixels();
        foreach (var (size, place) in sizes.Zip(places))
        {
            // Places are fractions of the page with Y upwards, while pixel rows count from the
            // top, so the first row of a place is at 1 - MaxY.
            var corner = new Vector2(place.X, 1 - place.MaxY) * packed.Size;
            Assert.Equal(
                (size, Shade(size)),
                (place.Width * packed.Width, pixels[(int)corner.Y * packed.Width + (int)corner.X])
            );
            // A place overlaps itself, so exactly one match means that it meets no other.
            Assert.Single(places, place.Overlaps);
        }
    }

    [Fact]
    public void Packed_textures_of_one_height_follow_each_other_in_their_own_order()
    {
        int[] widths = [12, 40, 8, 30, 20, 16];
        // The first texture has another height and is left out of the comparison below; the other
        // six are all 24 high.
        var (_, places) = TexturePacker.Pack([
            Texture.Paint(6, 50, _ => default),
            .. widths.Select(width => Texture.Paint(width, 24, _ => default)),
        ]);

        // Read from the top shelf down and along each shelf from the left.
        var read = places.Skip(1).Select(place => (Top: MathF.Round(1 - place.MaxY, 4), place.X)).ToArray();
        // The places come in the order of the input, so sorting them by shelf and then by X must
        // change nothing. The rounding above makes tops on one shelf compare equal.
        Assert.Equal(read.OrderBy(spot => spot.Top).ThenBy(spot => spot.X), read);
    }

    [Fact]
    public void A_packed_page_takes_little_more_than_its_cards_and_keeps_none_of_them()
    {
        var (packed, cards) = PackSixCards();
        // The first collection finds the dead objects, the wait lets their finalizers run, and the
        // second frees what the finalizers had kept.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(cards, card => Assert.False(card.IsAlive));
        // Below 1 the cards could not all fit without overlapping, and above 1.1 more than a tenth
        // of their area would be wasted.
        Assert.InRange((double)packed.Width * packed.Height / (6 * 450 * 700), 1, 1.1);
        var pixels = packed.ReadPixels();
        var shades = Enumerable.Range(0, packed.Width * packed.Height).Select(i => pixels[i].R).ToHashSet();
        // The shades run from 10 to 60, so leaving out 0 drops only bare ground; a shade in
        // between would mean that pixels were blended.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => (byte)(10 * i)), shades.Where(shade => shade > 0).Order());
    }

    /// <summary>
    /// Kept out of line so that no local of the test holds a card; only weak references and the
    /// packed page leave this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (Texture Packed, WeakReference[] Cards) PackSixCards()
    {
        Texture[] cards =
        [
            .. Enumerable.Range(1, 6).Select(i => Texture.Paint(450, 700, _ => new Color32((byte)(10 * i), 0, 0))),
        ];
        return (TexturePacker.Pack(cards).Texture, [.. cards.Select(card => new WeakReference(card))]);
    }
}
