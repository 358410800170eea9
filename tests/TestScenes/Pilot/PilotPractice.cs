using System.Net;
using System.Net.Sockets;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;
using Quillane.Engine.Input;
using Quillane.Engine.Storage;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>"PilotPractice" answers each of Pilot's gestures in words, and commits each fault that must fail a journey.</summary>
sealed class PilotPractice : GameArea
{
    public override void Register() => SceneCatalogue.Register(nameof(PilotPractice), Build);

    static SceneObject Build()
    {
        var root = new SceneObject("Practice");
        WidgetRoot.Create(root);
        var column = Child(root, "Column", new StackLayout { Vertical = true, Gap = 16 });
        var status = Child(column, "Status", new Label { Text = $"Counted {StoredSettings.GetInt("Count")}" });
        var shade = Child(
            root,
            "Shade",
            new Picture
            {
                Texture = Texture.White,
                Size = Screen.Size,
                Color = Color.Black.WithAlpha(0.7f),
            }
        ).Object;
        shade.Add(new HitArea { IsModal = true });
        shade.Add<BackKeyBinding>();
        shade.Add<PointerEvents>().Clicked.Add(() => shade.Active = false);
        shade.Active = false;

        // An overlay that nothing closes, though it offers a button.
        var trap = Child(
            root,
            "Trap",
            new Picture
            {
                Texture = Texture.White,
                Size = Screen.Size,
                Color = Color.Black.WithAlpha(0.7f),
            }
        ).Object;
        trap.Add(new HitArea { IsModal = true });
        var stay = Child(trap, "StayButton", new Picture { Texture = Texture.White, Size = new(320, 72) });
        Child(stay.Object, "Caption", new Label { Text = "Stay", Color = Color.Black });
        stay.Object.Add<HitArea>();
        stay.Object.Add<PointerEvents>();
        trap.Active = false;

        // Two that are there but not seen: one faded out, one turned edge-on, as a card halfway through its turn.
        Child(
            root,
            "Ghost",
            new Picture
            {
                Texture = Texture.White,
                Size = new(64, 64),
                Alpha = 0,
            }
        );
        var folded = Child(root, "Folded", new Picture { Texture = Texture.White, Size = new(64, 64) });
        folded.Object.LocalScale = new(0, 1, 1);

        Offer(
            "Count",
            () =>
            {
                StoredSettings.SetInt("Count", StoredSettings.GetInt("Count") + 1);
                status.Text = $"Counted {StoredSettings.GetInt("Count")}";
            }
        )
            .LongPressed.Add(() => status.Text = "Held");
        Offer("Slide", () => { })
            .Dragged.Add(() => status.Text = $"Slid {WidgetInput.TotalDelta.X:0} {WidgetInput.TotalDelta.Y:0}");
        WidgetInput.WheelTurned += (_, notches) => status.Text = $"Turned {notches}";
        status.Object.Add<KeyEcho>();
        // A long press writes a second text where the status stands.
        Offer("Time", () => status.Text = $"{Clock.UtcNow:dddd HH}")
            .LongPressed.Add(() => Child(status.Object, "Stamp", new Label { Text = "Stamped" }));
        // The rows from here on hold two, so that all fit on the screen.
        var rollRow = Child(column, "RollRow", new StackLayout { Gap = 16 }).Object;
        Offer("Roll", () => status.Text = $"Rolled {Rng.Range(0, int.MaxValue)}", rollRow);
        Offer("Cover", () => shade.Active = true, rollRow);
        var faultRow = Child(column, "FaultRow", new StackLayout { Gap = 16 }).Object;
        Offer("Throw", () => throw new InvalidOperationException("Thrown on purpose"), faultRow);
        Offer("Complain", () => Log.Error("Logged on purpose"), faultRow);
        var aliasRow = Child(column, "AliasRow", new StackLayout { Gap = 16 }).Object;
        Offer("Alias", () => status.Text = "Cost: ui_never_written", aliasRow);
        var spriteRow = Child(column, "SpriteRow", new StackLayout { Gap = 16 }).Object;
        Offer(
            "Sprite",
            () => Child(column, "Icon", new Sprite { SpriteName = "never_drawn", Size = new(64) }),
            spriteRow
        );
        // A refusal told on screen, and a fault that its reply's handler logs besides the refusal's own line: a line
        // that tells of something else (a press), an exception of what it calls, caught and logged by its message (a
        // long press), and a picture that a part of the game looks for by its path and does not find (a drag).
        var within = Offer(
            "Within",
            () => RefuseAndTell(status, () => Log.Error("Logged on purpose in the reply")),
            spriteRow
        );
        within.LongPressed.Add(() =>
            RefuseAndTell(
                status,
                () =>
                {
                    try
                    {
                        Throws();
                    }
                    catch (InvalidOperationException exception)
                    {
                        Debug.LogError(exception.Message);
                    }
                }
            )
        );
        within.Dragged.Add(() =>
            RefuseAndTell(
                status,
                () =>
                {
                    var picture = Child(status.Object, "Picture", new Picture()).Object.Add<UITextureDisplayer>();
                    picture.m_TexturePath = "never_found";
                    picture.ApplyTexture();
                }
            )
        );
        var quitRow = Child(column, "QuitRow", new StackLayout { Gap = 16 }).Object;
        Offer("Quit", App.Quit, quitRow);
        var trapRow = Child(column, "TrapRow", new StackLayout { Gap = 16 }).Object;
        Offer("Trap", () => trap.Active = true, trapRow);
        // A long press waits, inside its frame, for what nothing will ever do; a monkey's taps only press.
        Offer("Hang", () => { }, trapRow).LongPressed.Add(() => new ManualResetEventSlim().Wait());
        var lastRow = Child(column, "LastRow", new StackLayout { Gap = 16 }).Object;
        Offer("Ask", () => SlowPeer.Ask(status), lastRow);
        // A refusal as the game logs it, the request's line and then the screen's own in the same frame: told on the
        // screen with its text, or, by a long press, told nowhere. A drag tells it, and in the same frame another
        // request fails for a fault of the server.
        var refuse = Offer("Refuse", () => RefuseAndTell(status), lastRow);
        refuse.LongPressed.Add(() => Refuse(null));
        refuse.Dragged.Add(() =>
        {
            RefuseAndTell(status);
            Log.Error($"api/mail/receive query failure. [{HttpStatusCode.InternalServerError} / unknown_error]");
        });
        // A reply that succeeds, whose handling throws and goes on with a warning: alone (a press), and in the frame
        // of a refusal that is told (a long press).
        var caught = Offer(
            "Caught",
            () => Succeed(() => throw new InvalidOperationException("Thrown on purpose in a reply")),
            aliasRow
        );
        caught.LongPressed.Add(() =>
        {
            RefuseAndTell(status);
            Succeed(() => throw new InvalidOperationException("Thrown on purpose in a reply"));
        });
        // A drag: an event of the analytics that cannot be sent in the handling of a reply, whose parameters already
        // hold what the analytics adds to every event.
        caught.Dragged.Add(() =>
            Succeed(() => AnalyticsManager.LogEvent("practice", new() { [AnalyticsManager.KeyUserID] = "twice" }))
        );
        // A refusal told on screen, and in its reply's handling a line that a handler logs for a refusal, but with
        // what is not this reply's reason nor its text where the reply stands: another request's status (a press), an
        // exception's message (a long press).
        var laterRow = Child(column, "LaterRow", new StackLayout { Gap = 16 }).Object;
        var listed = Offer(
            "Listed",
            () =>
                RefuseAndTell(
                    status,
                    () => Log.Error("extend character request is failure. [InternalServerError / unknown_error]")
                ),
            laterRow
        );
        listed.LongPressed.Add(() =>
            RefuseAndTell(status, () => Log.Error("sell character request is failure. [Thrown on purpose]"))
        );
        // A refusal told on screen, and in the frame after it a part of the screen that catches an exception and
        // logs it as a warning: by its message alone (a press), by its message in a line of its own (a long press),
        // by its stack (a drag); and the same without a refusal ("Alone").
        var later = Offer(
            "Later",
            () =>
            {
                RefuseAndTell(status);
                CatchesLater.Start(status, error => Debug.LogWarning(error.Message));
            },
            laterRow
        );
        later.LongPressed.Add(() =>
        {
            RefuseAndTell(status);
            CatchesLater.Start(status, error => Debug.LogWarningFormat("practice stats. [{0}]", error.Message));
        });
        later.Dragged.Add(() =>
        {
            RefuseAndTell(status);
            CatchesLater.Start(status, error => Debug.LogWarning(error.StackTrace));
        });
        var earlyRow = Child(column, "EarlyRow", new StackLayout { Gap = 16 }).Object;
        var alone = Offer(
            "Alone",
            () => CatchesLater.Start(status, error => Debug.LogWarning(error.Message)),
            earlyRow
        );
        // The same, its message on a line of its own under what failed (a long press).
        alone.LongPressed.Add(() =>
            CatchesLater.Start(
                status,
                error => Debug.LogWarning($"practice stats could not be counted:\n{error.Message}")
            )
        );
        // A refusal that its handler tells by nothing, beside the message popup with its text, asked for before the
        // refusal came and loaded after it, as in the frame that a request is sent (a press); two refusals whose
        // handlers each ask for the message popup before it has loaded, so that one popup tells of both (a long press);
        // and two whose handlers each have the text written where the status stands in the next frame, one label for
        // both (a drag).
        var early = Offer(
            "Early",
            () =>
            {
                Replies.ShowFailure(RefusalKey);
                Refuse(null);
            },
            earlyRow
        );
        early.LongPressed.Add(() =>
        {
            Refuse(() => Replies.ShowFailure(RefusalKey));
            Refuse(() => Replies.ShowFailure(RefusalKey));
        });
        early.DragStarted.Add(() =>
        {
            Refuse(() => TellsNextFrame.Start(status));
            Refuse(() => TellsNextFrame.Start(status));
        });
        // An exception that the refused reply's handler catches, its message warned of a frame later, when the
        // refusal is told (a press) and without a refusal (a long press).
        var next = Offer(
            "Next",
            () => RefuseAndTell(status, () => WarnsNextFrame.Catch(status)),
            Child(column, "NextRow", new StackLayout { Gap = 16 }).Object
        );
        next.LongPressed.Add(() => WarnsNextFrame.Catch(status));
        var besideRow = Child(column, "BesideRow", new StackLayout { Gap = 16 }).Object;
        // A refusal for a full inventory, told as the game tells it: by the offer of more slots.
        Offer("Full", RefuseFull, besideRow);
        // A refusal told on screen, and a fault in its frame that is not its reply's own line: one that the screen
        // logs after the reply (a press), a report of the server's, from its own thread (a long press), and a missing
        // asset that the reply's handler loads (a drag).
        var beside = Offer(
            "Beside",
            () =>
            {
                RefuseAndTell(status);
                Log.Error("Logged on purpose");
            },
            besideRow
        );
        beside.LongPressed.Add(() =>
        {
            RefuseAndTell(status);
            Task.Run(() => Log.Error("The server failed: a fault on purpose")).Wait();
        });
        beside.Dragged.Add(() => RefuseAndTell(status, () => Resources.Load<Texture>("never_loaded")));
        // A refusal told on screen, and a fault of what its reply's handler calls: a part of the screen that wakes in
        // it and logs (a press), a picture shown by its path that no bundle holds (a long press), and an exception
        // (a drag).
        var under = Offer(
            "Under",
            () =>
                RefuseAndTell(
                    status,
                    () =>
                        new SceneObject("Woken") { Layer = Layers.UI }
                            .Spawn(status.Object)
                            .Add<WakingFault>()
                ),
            quitRow
        );
        under.LongPressed.Add(() =>
            RefuseAndTell(status, () => Child(status.Object, "Icon", new Picture()).ChangeTexture("never_shown"))
        );
        under.Dragged.Add(() =>
            RefuseAndTell(status, () => throw new InvalidOperationException("Thrown on purpose in a reply"))
        );
        return root;

        PointerEvents Offer(string text, Action clicked, SceneObject? row = null)
        {
            var button = Child(
                row ?? column,
                $"{text}Button",
                new Picture
                {
                    Texture = Texture.White,
                    Size = new(320, 72),
                    Color = Color.Hex(0x1B2550),
                }
            );
            Child(button, "Caption", new Label { Text = text });
            button.Object.Add<HitArea>();
            var events = button.Object.Add<PointerEvents>();
            events.Clicked.Add(clicked);
            return events;
        }
    }

    const string RefusalKey = "server_error_no_such_player";

    static void RefuseAndTell(Label status, Action? handling = null)
    {
        Refuse(handling);
        status.Text = RefusalKey.FindDescription(eStringType.Server);
    }

    /// <summary>
    /// The request's failure line, and then its reply handler's own line and what else it does, written as the end
    /// of a web request is handled.
    /// </summary>
    static void Refuse(Action? handling) =>
        Log.Within(
            new object(),
            () =>
            {
                Log.Error($"api/friend/find query failure. [{HttpStatusCode.BadRequest} / {RefusalKey}]");
                Log.Error("find friend request is failure.");
                handling?.Invoke();
            }
        );

    static void Throws() => throw new InvalidOperationException("Caught on purpose");

    /// <summary>A reply that succeeds, whose handler runs part of its work as the game's handlers do.</summary>
    static void Succeed(Action handling) =>
        Log.Within(new object(), () => Replies.Try("practice reply exception. [{0}]", handling));

    const string FullKey = "server_error_lack_stigma_slot";

    static void RefuseFull() =>
        Log.Within(
            new object(),
            () =>
            {
                Log.Error($"api/mail/receive query failure. [{HttpStatusCode.BadRequest} / {FullKey}]");
                Log.Error("Receive Mail request is failure.");
                Networker.Data.Store(DataKeys.UserStigmaSlot, 50);
                DevelopExtensions.DisplayServerErrorMessage(FullKey);
            }
        );

    static T Child<T>(SceneObject parent, string name, T widget)
        where T : Widget
    {
        var child = new SceneObject(name) { Layer = Layers.UI };
        child.Add(widget);
        child.SetParent(parent);
        return widget;
    }

    /// <summary>In its first frame, which comes after the one that adds it, throws, catches and tells of it.</summary>
    sealed class CatchesLater : Component
    {
        Action<Exception> _tell = null!;

        public static void Start(Label status, Action<Exception> tell) =>
            new SceneObject("Later") { Layer = Layers.UI }
                .Spawn(status.Object)
                .Add<CatchesLater>()
                ._tell = tell;

        protected override void OnFirstFrame()
        {
            try
            {
                Throws();
            }
            catch (InvalidOperationException error)
            {
                _tell(error);
            }
            Object.Destroy();
        }
    }

    /// <summary>Catches an exception, and warns of it by its message in the next frame.</summary>
    sealed class WarnsNextFrame : Component
    {
        Exception _caught = null!;
        int _frame;

        public static void Catch(Label status)
        {
            try
            {
                Throws();
            }
            catch (InvalidOperationException error)
            {
                var warns = new SceneObject("Next") { Layer = Layers.UI }
                    .Spawn(status.Object)
                    .Add<WarnsNextFrame>();
                (warns._caught, warns._frame) = (error, Clock.Frame);
            }
        }

        protected override void OnFrame()
        {
            if (Clock.Frame == _frame)
                return;
            Debug.LogWarning(_caught.Message);
            Object.Destroy();
        }
    }

    /// <summary>Writes the refusal's text where the status stands in the frame after the one that adds it.</summary>
    sealed class TellsNextFrame : Component
    {
        Label _status = null!;
        int _frame;

        public static void Start(Label status)
        {
            var tells = new SceneObject("Tells") { Layer = Layers.UI }
                .Spawn(status.Object)
                .Add<TellsNextFrame>();
            (tells._status, tells._frame) = (status, Clock.Frame);
        }

        protected override void OnFrame()
        {
            if (Clock.Frame == _frame)
                return;
            _status.Text = RefusalKey.FindDescription(eStringType.Server);
            Object.Destroy();
        }
    }

    sealed class WakingFault : Component
    {
        protected override void OnWake() => Log.Error("Woken on purpose");
    }

    sealed class KeyEcho : Component
    {
        protected override void OnFrame() => Get<Label>()!.Text += Keys.WasPressed(Key.Enter) ? "!" : Keys.Typed;
    }

    /// <summary>
    /// Asks a peer on this machine a question on a socket just before a journey's wait would run out on the game's
    /// clock, and the peer answers later than the wall clock's grace after that.
    /// </summary>
    sealed class SlowPeer : Component
    {
        const float GameSecondsBeforeAsking = 395;
        static readonly TimeSpan s_wallSecondsToAnswer = TimeSpan.FromSeconds(12);

        float _pressed;
        bool _asked;
        bool _told;
        volatile bool _answered;

        public static void Ask(Label status)
        {
            var peer = status.Object.Add<SlowPeer>();
            peer._pressed = Clock.RealTime;
            Awaited.Watch(() => peer._asked && !peer._told ? "the slow peer's answer" : null);
        }

        protected override void OnFrame()
        {
            if (!_asked && Clock.RealTime >= _pressed + GameSecondsBeforeAsking)
                AskOnSocket();
            if (!_answered || _told)
                return;
            _told = true;
            Get<Label>()!.Text = "Answered";
        }

        void AskOnSocket()
        {
            _asked = true;
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            _ = Task.Run(async () =>
            {
                using var accepted = await listener.AcceptTcpClientAsync();
                listener.Stop();
                await Task.Delay(s_wallSecondsToAnswer);
                await accepted.GetStream().WriteAsync(new byte[] { 1 });
            });
            _ = Task.Run(async () =>
            {
                using var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
                await client.GetStream().ReadExactlyAsync(new byte[1]);
                _answered = true;
            });
        }
    }
}
