/*
 * Pins down how a receiver fires an event object and how clips find their positions. A runnable
 * clip is invoked on the template itself; any other makes the receiver copy the template under its
 * event holder and invoke the copy. CountingClip records its runs and its controller, so comparing
 * the counts on template and copy tells which of them ran. Errors are logged and not thrown to the
 * caller, so the tests read them with TakeErrors.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>Firing event objects: which clips run where, the holder's list, and where clips find their positions.</summary>
public sealed class EventClipTests : EventsTest
{
    [Fact]
    public void Firing_runs_a_runnable_clip_on_the_template_and_any_other_on_a_new_copy_under_the_event_holder()
    {
        var (unit, receiver) = Attacker();
        Host.Step();
        var holder = receiver.EventHolder!;
        Assert.Same(receiver.Object, holder);

        // An object without clips is no error: it adds no copy, and the error list checked below
        // stays empty.
        receiver.Fire(new SceneObject("nothing"));
        var inPlace = Template("in place", new CountingClip { Run = true });
        receiver.Fire(inPlace);
        receiver.Fire(inPlace);
        var copied = Template("copied", new CountingClip());
        receiver.Fire(copied);
        receiver.Fire(copied);

        Assert.Equal(2, inPlace.Get<CountingClip>()!.Invoked);
        Assert.Equal(0, copied.Get<CountingClip>()!.Invoked);
        Assert.Equal(["copied", "copied"], holder.Children.Select(child => child.Name));
        // The copies are made from a template whose count is still 0, so a count of 1 means
        // exactly one run each.
        Assert.All(holder.Children, copy => Assert.Equal(1, copy.Get<CountingClip>()!.Invoked));
        Assert.All(holder.Children, copy => Assert.Same(receiver, copy.Get<CountingClip>()!.FiredBy));
        Assert.Empty(TakeErrors());
        unit.Object.DestroyNow();
    }

    [Fact]
    public void A_copy_runs_its_first_clip_so_a_runnable_clip_before_a_copied_one_runs_twice()
    {
        var (_, receiver) = Attacker();
        Host.Step();
        // The second clip asks for the copy, but the whole object is copied and the copy's first
        // clip is the one invoked. The second therefore never runs, neither on the template nor on
        // the copy.
        var template = Template("pair", new CountingClip { Run = true }, new CountingClip());

        receiver.Fire(template);

        var copy = Assert.Single(receiver.EventHolder!.Children);
        var (templateFirst, templateSecond) = (template.GetAll<CountingClip>()[0], template.GetAll<CountingClip>()[1]);
        var (copyFirst, copySecond) = (copy.GetAll<CountingClip>()[0], copy.GetAll<CountingClip>()[1]);
        // The copy's first clip starts from the count of the template's first, and runs once more.
        Assert.Equal(
            (1, 0, 2, 0),
            (templateFirst.Invoked, templateSecond.Invoked, copyFirst.Invoked, copySecond.Invoked)
        );
    }

    [Fact]
    public void A_missing_template_is_reported_and_a_log_clip_writes_once_and_its_copy_goes_in_the_next_frame()
    {
        var (_, receiver) = Attacker();
        Host.Step();

        receiver.Fire(null);
        Assert.Contains(TakeErrors(), line => line.StartsWith("The EventClip is null in the Character Call 'Fire'"));

        receiver.Fire(Template("note", new LogEventClip { m_Message = "the blow lands" }));
        // The copy is still there right after firing and goes only with the next step, so the two
        // checks must stand on either side of it.
        Assert.Single(receiver.EventHolder!.Children);
        Host.Step();
        Assert.Empty(receiver.EventHolder.Children);
        Assert.Single(Logged, line => line.Contains("the blow lands"));
    }

    [Fact]
    public void A_log_clip_whose_message_cannot_be_written_reports_where_it_failed_and_still_goes()
    {
        var (_, receiver) = Attacker();
        Host.Step();
        const string message = "a line that a log reader refuses";
        void Refuse(LogLine line)
        {
            // Only the clip's own message is refused. The error report that follows passes through
            // the same event and must get through to be checked.
            if (line.Text == message)
                throw new InvalidOperationException("the reader is closed");
        }
        // The event is static, so the handler is removed in a finally block; left in place it
        // would go on listening in later tests.
        Log.Written += Refuse;
        try
        {
            receiver.Fire(Template("note", new LogEventClip { m_Message = message }));
        }
        finally
        {
            Log.Written -= Refuse;
        }
        // The step removes the copy although its message failed, so a failed clip does not pile up
        // under the holder.
        Host.Step();

        Assert.Contains(TakeErrors(), line => line.Contains("LogEventClip.Invoke"));
        Assert.Empty(receiver.EventHolder!.Children);
    }

    [Fact]
    public void A_holder_runs_its_list_in_order_and_a_failing_clip_ends_it()
    {
        var (_, receiver) = Attacker();
        Host.Step();
        var (first, failing, third) = (new CountingClip(), new CountingClip { Fails = true }, new CountingClip());
        var clips = new SceneObject("clips");
        clips.Add(first);
        clips.Add(failing);
        clips.Add(third);
        // The null entry is skipped, as the failing clip after it still runs. The failure then
        // ends the list, so the third clip keeps a count of 0, and the exception stays inside
        // Invoke.
        var holder = new AnimationEventClipHolder { m_EventClips = [first, null, failing, third] };
        holder.Controller = receiver;

        holder.Invoke();

        Assert.Equal((1, 1, 0), (first.Invoked, failing.Invoked, third.Invoked));
        Assert.Same(receiver, first.FiredBy);
        Assert.Contains(TakeErrors(), line => line.Contains(nameof(CountingClip)));
    }

    /// <summary>
    /// With the ally side at z 0, the centre at z 4 and the enemy side at z 8, an enemy's own group
    /// gives 8 and its opposing group 0. The head row is the link point's offset from the unit. A
    /// type without a point gives zero.
    /// </summary>
    [Theory]
    [InlineData(eLinkPointType.AllyGroup, Team.Ally, 0, 0, 0)]
    [InlineData(eLinkPointType.AllyGroup, Team.Enemy, 0, 0, 8)]
    [InlineData(eLinkPointType.EnemyGroup, Team.Ally, 0, 0, 8)]
    [InlineData(eLinkPointType.EnemyGroup, Team.Enemy, 0, 0, 0)]
    [InlineData(eLinkPointType.BattleCenterField, Team.Enemy, 0, 0, 4)]
    [InlineData(eLinkPointType.PlayerHead, Team.Ally, 0, 1.6f, 0.3f)]
    [InlineData(eLinkPointType.PlayerLeftCalf, Team.Ally, 0, 0, 0)]
    [InlineData(eLinkPointType.PartsWeapon, Team.Ally, 0, 0, 0)]
    public void A_clip_finds_its_link_position_on_the_unit_the_field_or_either_side(
        eLinkPointType type,
        int team,
        float x,
        float y,
        float z
    )
    {
        var unit = Target.Make(team);
        // This gives the opposite team: the two constants cancel out around the unit's own.
        var other = Target.Make(Team.Ally - team + Team.Enemy);
        if (team == Team.Ally)
            Stand([unit], [other]);
        else
            Stand([other], [unit]);
        // An enemy's stand point would otherwise be at z 8, like its side. At the origin it cannot
        // pass for the side in the row that expects 8.
        unit.Place!.Object.Position = Vector3.Zero;
        Host.Step();

        // The clip has no object and no controller, so the search must work from its arguments
        // alone.
        var clip = new CountingClip();
        Assert.Equal(new Vector3(x, y, z), clip.FindLinkPosition(unit, type, ""));
    }

    [Fact]
    public void A_named_link_point_is_found_by_its_name_and_a_name_that_no_point_bears_gives_the_zero_point()
    {
        // The unit stands on no field here; a named point is found from the unit alone.
        var unit = Target.Make(Team.Ally);
        Host.Step();
        var clip = new CountingClip();

        Assert.Equal(
            new Vector3(0, 1.2f, 0.3f),
            clip.FindLinkPosition(unit, eLinkPointType.PlayerWeapon, "link_weapon")
        );
        Assert.Equal(Vector3.Zero, clip.FindLinkPosition(unit, eLinkPointType.PlayerWeapon, "link_tail"));
    }

    /// <summary>Counts its runs and remembers who fired it; a failing one throws.</summary>
    sealed class CountingClip : AnimationEventClip
    {
        public bool Run;
        public bool Fails;
        public int Invoked;
        public AnimationEventController? FiredBy;

        public override bool Runnable => Run;

        public override void Invoke()
        {
            // The count goes up before the throw, so a failing clip still shows that it was run.
            Invoked++;
            FiredBy = m_Controller;
            if (Fails)
                throw new InvalidOperationException($"{nameof(CountingClip)} fails on purpose.");
        }
    }
}
