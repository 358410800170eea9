/*
 * Checks how the lobby's event entry turns a server reply into hot time slots and event mode
 * buttons, and how long it reuses that reply. Each test sets the stub server's reply with Answer,
 * then calls Lobby, which builds a manager with its widgets, moves them into the first screen and
 * waits for the request to finish. The reply must therefore be set before Lobby runs. Results are
 * read from the slots, the buttons, the count of requests and the logged errors.
 */
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Client.Theme;
using Quillane.Protocol;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Lobby;

public sealed class EventEntryTests : GameTest, IDisposable
{
    readonly StubServer _server = new();

    public EventEntryTests() => Networker.Do.Requester.Address = _server.Address;

    static Scene Screen => SceneDirector.FindScene(FirstScreen)!;

    /// <summary>
    /// Counts over the whole test, not per lobby, so a reused reply shows as a number that stays
    /// the same.
    /// </summary>
    int Entries => _server.Requests.Count(request => request.Line.EndsWith("api/eventstage/enter"));

    void Answer(int remainSeconds, int[] hotTimes, int[] eventModes) =>
        _server.Answer = new(
            200,
            Wire.Pack(
                new EventEnterResponseT
                {
                    EventHottime =
                    [
                        .. hotTimes.Select(id => new EventHottimeSegmentT
                        {
                            EventID = id,
                            RemainSecond = remainSeconds,
                        }),
                    ],
                    EventMode =
                    [
                        .. eventModes.Select(id => new EventModeSegmentT
                        {
                            EventGroup = id,
                            RemainSecond = remainSeconds,
                        }),
                    ],
                }
            )
        );

    (EventEnterManager Manager, SceneObject[] Slots, SceneObject[] Modes) Lobby(int slots)
    {
        var items = Enumerable
            .Range(0, slots)
            .Select(_ =>
            {
                // Every slot starts with the gold icon, so only another sprite proves that a row
                // was applied.
                var icon = Icon("hottime_gold", 80);
                var item = new HotTimeItem { m_Icon = icon };
                Pressable("HotTimeButton", icon, item.OnClickButton).With(item);
                return item;
            })
            .ToArray();
        SceneObject[] modes = [Blank(10, 10).Object, Blank(10, 10).Object];
        var holder = Group([.. items.Select(item => (Piece)item), .. modes.Select(mode => (Piece)mode)]);
        // Modes pair with buttons by position: 7 with the first, 8 with the second.
        var manager = holder.Object.Add(
            new EventEnterManager
            {
                m_HotTimeItems = items,
                m_IgnoreHotTimeIDs = [2],
                m_EventModeIDs = [7, 8],
                m_EventModeButtons = modes,
            }
        );
        holder.Object.MoveToScene(Screen);
        // From a test's second lobby on, the count is already above zero, so only the idle check
        // can still hold this up.
        Assert.True(Host.RunUntil(() => Entries > 0 && !Background.IsBusy));
        Host.Step(2);
        return (manager, [.. items.Select(item => item.Object)], modes);
    }

    [Fact]
    public void The_running_hot_times_fill_the_slots_in_order_and_the_open_event_modes_show_their_buttons()
    {
        // Hot time 2 is ignored, so 3 and 1 take the first two of four slots; mode 8 lights the
        // second button, and 9 has none.
        Answer(600, [3, 2, 1], [8, 9]);
        var (_, slots, modes) = Lobby(4);

        Assert.Equal([true, true, false, false], slots.Select(slot => slot.Active));
        Assert.Equal(
            ["hottime_energy", "hottime_gold"],
            slots.Take(2).Select(slot => slot.Get<HotTimeItem>()!.m_Icon.SpriteName)
        );
        Assert.Equal([false, true], modes.Select(mode => mode.Active));

        slots[0].Get<HotTimeItem>()!.OnClickButton();
        Host.Step(2);
        Assert.Contains("hottime_energy_info".FindDescription(), Texts);
    }

    [Fact]
    public void A_cached_list_is_drawn_without_asking_until_it_has_run_out()
    {
        Answer(2, [1], [7]);
        Lobby(2);
        // A new manager within the two seconds draws from the first one's reply, so the cache
        // outlives its manager.
        Lobby(2);
        Assert.Equal(1, Entries);

        // Three seconds outlast the reply's two, so the next lobby has to ask again.
        Host.Run(3);
        Lobby(2);
        Assert.Equal(2, Entries);
    }

    [Fact]
    public void A_hot_time_without_a_row_keeps_its_icon_and_says_so()
    {
        Answer(600, [42], []);
        var (_, slots, _) = Lobby(1);

        Assert.Equal("hottime_gold", slots[0].Get<HotTimeItem>()!.m_Icon.SpriteName);
        Assert.Contains(TakeErrors(), error => error.Contains("not found HotTimeEventData id : 42"));
    }

    /// <summary>
    /// Listing IDisposable again on the class routes disposal through the interface here, so the
    /// base's own cleanup has to be called explicitly.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
