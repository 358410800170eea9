using System.Reflection;
using AssetBundles;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Database;
using Quillane.DevTools;
using Quillane.Engine.Input;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests;

/// <summary>
/// The whole client on the headless host, with the real tables and bundles, on an empty screen and without a server.
/// A test fails on any error line that it has not taken with <see cref="TakeErrors"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const string FirstScreen = "Empty";

    static readonly (FieldInfo Field, object? Value)[] s_defines =
    [
        .. typeof(Defines).GetFields().Select(field => (field, field.GetValue(null))),
    ];

    static readonly List<Action> s_Restores = [];

    static readonly MethodInfo s_copy = typeof(object).GetMethod(
        nameof(MemberwiseClone),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    readonly List<LogLine> _logged = [];
    int _errorsTaken;

    /// <summary>The servers that this test started, which end with it.</summary>
    readonly List<GameServer> _servers = [];

    /// <param name="developer">A developer's run, with the developer scenes.</param>
    protected GameTest(bool developer = false)
    {
        foreach (var (field, value) in s_defines)
            field.SetValue(null, value);
        (Defines.ServerInfomations, Defines.RepeatBattleResultInfo) = (new(), new());

        // A test changes scenes many times over the tables and pictures of the whole game, which a full collection after
        // each change would walk again and again.
        SceneDirector.CollectsAfterChange = false;
        Log.Written += Note;
        GameClient.Start(
            new()
            {
                FirstScene = null,
                Developer = developer,
                Areas = [new DevToolsArea()],
            }
        );
        UseLocalContent();
        AddScreens(FirstScreen);
        Open(FirstScreen);
    }

    protected HeadlessHost Host { get; } = new();
    protected IEnumerable<string> Logged => _logged.Select(line => line.Text);

    /// <summary>The names of the loaded scenes, in load order, without the toast.</summary>
    protected static string[] OpenScenes =>
        [.. SceneDirector.Scenes.Select(scene => scene.Name).Where(name => name != Notice.SceneName)];

    /// <summary>Every text on the screen, without markup.</summary>
    protected static string[] Texts => [.. WidgetQuery.Texts().Select(text => text.Text)];

    /// <remarks>
    /// The game ends first, so that its last requests find the servers, and the servers end even when the game's end
    /// fails the test on an error line that the test did not take.
    /// </remarks>
    public void Dispose()
    {
        try
        {
            foreach (var restore in s_Restores)
                restore();
            s_Restores.Clear();
            Host.Dispose();
            Log.Written -= Note;
            Assert.Empty(TakeErrors());
        }
        finally
        {
            foreach (var server in _servers)
                server.Dispose();
            _servers.Clear();
        }
    }

    /// <summary>
    /// A step of the test's preparation in its constructor: when it fails, the game and the servers end here, since no
    /// test is left to end them.
    /// </summary>
    protected void Preparing(Action step) =>
        Preparing(() =>
        {
            step();
            return 0;
        });

    /// <inheritdoc cref="Preparing(Action)"/>
    protected T Preparing<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception failed)
        {
            try
            {
                Dispose();
            }
            catch (Exception ending)
            {
                throw new AggregateException(failed, ending);
            }
            throw;
        }
    }

    /// <summary>Does what the game's start does with the content built along with it, from the tables read once.</summary>
    static void UseLocalContent()
    {
        BuiltTables.Fill(DataStorage.Store);
        AssetBundleManager.Instance.MountFolder(Path.Combine(Engine.Assets.ContentFolder.Hosted, "assetbundles"));
    }

    /// <summary>Replaces a table's rows for this test only.</summary>
    protected static void SetRows<T>(IEnumerable<T> rows)
        where T : TableRow, new()
    {
        var original = DataStorage.All<T>();
        s_Restores.Insert(0, () => DataStorage.Store.Set<T>(original));
        DataStorage.Store.Set<T>(rows);
    }

    /// <summary>Gives a row of a table other values for this test only: the table's own row is shared and never changed.</summary>
    protected static void ChangeRow<T>(int id, Action<T> change)
        where T : TableRow, new()
    {
        var changed = (T)s_copy.Invoke(DataStorage.Store.Get<T>(id), null)!;
        change(changed);
        SetRows<T>(DataStorage.All<T>().Select(row => row.ID == id ? changed : row));
    }

    /// <summary>
    /// Gives this test its own copy of every row of a table, for game code that changes a row in place: the table's
    /// own rows are shared by every test of the process and by the servers they start.
    /// </summary>
    protected static void CopyRows<T>()
        where T : TableRow, new() => SetRows<T>(DataStorage.All<T>().Select(row => (T)s_copy.Invoke(row, null)!));

    /// <summary>Gives a tuning constant another first value for this test only.</summary>
    protected static void SetSetting(string alias, int value1)
    {
        var others = DataStorage.All<DefaultSettingData>(row => row.Alias != alias);
        SetRows<DefaultSettingData>([
            .. others,
            new DefaultSettingData
            {
                ID = others.Max(row => row.ID) + 1,
                Alias = alias,
                Value1 = value1,
            },
        ]);
    }

    /// <summary>The first popup of that class in any loaded scene.</summary>
    protected static T Popup<T>()
        where T : AdditiveScene =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<T>())
            .OfType<T>()
            .First();

    /// <summary>Registers empty screens, also in place of real ones.</summary>
    protected static void AddScreens(params string[] names)
    {
        foreach (var name in names)
            SceneCatalogue.Register(name, () => new SceneObject(name).Add<EmptyScreen>().Object);
    }

    /// <summary>Goes to a screen without its pre-load step, and waits until it takes input.</summary>
    protected void Open(string sceneName)
    {
        SceneLoader.LoadLevel(sceneName);
        Settle();
    }

    /// <summary>Runs until what was asked for has loaded and input is taken again.</summary>
    protected void Settle()
    {
        Host.Step(2);
        Assert.True(Host.RunUntil(() => !SceneDirector.IsLoading && !WidgetInput.IgnoreAllEvents));
    }

    /// <summary>
    /// Steps until the condition holds, for what a socket brings on the wall clock, which the game's clock outruns by
    /// far: false after a minute of the wall clock, many times what a crowded machine takes.
    /// </summary>
    protected bool RunUntilOnTheWallClock(Func<bool> condition)
    {
        for (var wall = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (wall.Elapsed > TimeSpan.FromMinutes(1))
                return false;
            Host.Step();
        }
        return true;
    }

    /// <summary>Clicks a visible text or an object of that name through the hit test.</summary>
    protected void Click(string target)
    {
        Settle();
        var point = WidgetQuery.FindText(target) ?? WidgetQuery.FindObject(target);
        Assert.True(point is not null, $"\"{target}\" cannot be clicked. On screen: {string.Join(" | ", Texts)}");
        Mouse.ReportMove(point.Value);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        Settle();
    }

    protected void PressBack()
    {
        Settle();
        Keys.ReportKey(Key.Escape, true);
        Host.Step();
        Keys.ReportKey(Key.Escape, false);
        Settle();
    }

    /// <summary>
    /// A local server of this test on the built content and on the game's calendar, with a seed of its own, which ends
    /// with the test.
    /// </summary>
    /// <param name="cheats">Whether it answers the developers' cheat routes too.</param>
    protected GameServer StartServer(bool cheats = false) => StartServer(BuiltServerOptions(cheats));

    /// <summary>The box around a label's letters on the screen.</summary>
    protected static Rect LettersOnScreen(Label label)
    {
        // The letters first: finding them lays out a text that changed since the last frame.
        var text = label.TextRect;
        var (box, screen) = (label.Rect, label.ScreenRect);
        var scale = screen.Width / box.Width;
        return new(
            screen.X + (text.X - box.X) * scale,
            screen.Y + (text.Y - box.Y) * scale,
            text.Width * scale,
            text.Height * scale
        );
    }

    /// <summary>How far apart two colours stand for the eye, from 1 (alike) to 21 (black on white); text reads at 4.5.</summary>
    protected static float Contrast(Color one, Color other)
    {
        static float Luminance(Color color)
        {
            static float Linear(float channel) =>
                channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        }
        var (light, dark) = (MathF.Max(Luminance(one), Luminance(other)), MathF.Min(Luminance(one), Luminance(other)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>The options of a local server on the built content and on the game's calendar, with a seed of its own.</summary>
    /// <param name="cheats">Whether it answers the developers' cheat routes too.</param>
    protected static ServerOptions BuiltServerOptions(bool cheats = false) =>
        new()
        {
            ContentFolder = Engine.Assets.ContentFolder.Root,
            Tables = BuiltTables.ForServer,
            Seed = 3,
            Clock = GameCalendar.Instance,
            Cheats = cheats,
        };

    /// <summary>A local server of this test with options of its own, which ends with the test.</summary>
    protected GameServer StartServer(ServerOptions options)
    {
        var server = GameServer.Start(options);
        _servers.Add(server);
        return server;
    }

    /// <summary>Signs in to a prepared account on the server and asks for the lobby's data, without opening a screen.</summary>
    protected PreparedAccount SignIn(GameServer server, string kind)
    {
        var account = server.Prepare(kind);
        Networker.Do = new Networker(server.Address + "/", server.Address + "/");
        Ask(done =>
            Networker.Do.LoginSnsLink01(
                eSocialPlatform.Guest,
                account.GuestToken,
                Defines.ServerInfomations.Version,
                done
            )
        );
        Ask(Networker.Do.EnterMain01);
        return account;
    }

    /// <summary>Sends a request and waits until the server has granted it.</summary>
    protected void Ask(Action<ReplyCallback> send)
    {
        bool? answered = null;
        send((ok, _) => answered = ok);
        Assert.True(Host.RunUntil(() => answered is not null));
        Assert.True(answered);
    }

    /// <summary>The error lines since the last call, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        string[] errors =
        [
            .. _logged.Where(line => line.Level == LogLevel.Error).Skip(_errorsTaken).Select(line => line.Text),
        ];
        _errorsTaken += errors.Length;
        return errors;
    }

    void Note(LogLine line)
    {
        lock (_logged)
            _logged.Add(line);
    }

    sealed class EmptyScreen : SceneBase;
}
