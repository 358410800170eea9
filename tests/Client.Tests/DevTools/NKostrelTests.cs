/*
 * Exercises the NKostrel object database client, its event messages and its step chains, mostly
 * against a local server that keeps its data in a temporary folder. Requests answer through
 * callbacks while the host runs, so the helpers at the end start a request, run the host until a
 * callback arrives, and return the result or the exception. Clients made by Database share the
 * server but not their local records, which lets a test save with one and read back with another.
 */
using System.Text.Json.Nodes;
using Assets.Kostrel.Kernel;
using Assets.NetworkKostrel.Kernel;
using Quillane.LocalServer;

namespace Quillane.Client.Tests.DevTools;

public sealed class NKostrelTests : GameTest, IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("objects").FullName;
    GameServer? _server;
    Script _host = null!;

    public NKostrelTests()
        : base(developer: true) => _host = new SceneObject("Host").Spawn().Add<Requester>();

    /// <summary>
    /// Listing IDisposable again on the class routes interface calls here, ahead of the base's own
    /// clean-up. The base goes first, so the folder is deleted only after that clean-up is done.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Starts the server on the first call and reuses it later, while the client is new each time.
    /// Once _server is set to null, the next call starts another server over the same folder and so
    /// over the same saved objects.
    /// </summary>
    NKostrel Database(string suffix = "kostrel/")
    {
        _server ??= StartServer(BuiltServerOptions(cheats: true) with { DataFolder = _folder });
        return new(_host, _server.Address + "/" + suffix);
    }

    [Fact]
    public void Records_go_to_the_server_and_come_back_by_id_class_and_index()
    {
        var database = Database("kostrel///");
        // The three trailing slashes of the suffix end up as one in the root.
        Assert.EndsWith(":" + new Uri(_server!.Address).Port + "/kostrel/", database.URLRoot);

        // Asking for three ids returns the first of the block, 1, and uses up 1 to 3. The next
        // request therefore gets 4, and the record saved with an automatic id gets 5.
        Assert.Equal(1, Answer<int>((done, failed) => database.ServerGetNewOID(done, failed, aCount: 3)));
        Assert.Equal(4, Answer<int>((done, failed) => database.ServerGetNewOID(done, failed)));

        Save(new Sample(database, -76) { Name = "Corvanthea", Rank = "b" });
        var auto = Save(new Sample(database, NKostrel.cAutoAssignOID) { Name = "Jorra", Rank = "c" });
        Save(new Sample(database, -5) { Name = "Tobrin", Rank = "a" });
        Assert.Equal(5, auto.OID);

        // A new client holds no records yet, so what it loads below has come from the server.
        var fresh = Database();
        // In the order asked, each one's header naming its id, even the one that the server chose.
        Assert.Equal([5, -76, -5], Found(fail => fresh.ServerFindOID([5, 12345, -76, -5], fail.Done, fail.Failed)));
        Assert.Equal(
            ["Jorra", "Corvanthea", "Tobrin"],
            fresh.LocalAllByClass(Sample.Name_).Select(oid => Load(fresh, oid).Name)
        );
        Assert.Empty(Found(fail => fresh.ServerFindOID(999, fail.Done, fail.Failed)));
        // A class search comes back by ascending id, unlike the search by ids above.
        Assert.Equal([-76, -5, 5], Found(fail => fresh.ServerFindClass(Sample.Name_, fail.Done, fail.Failed)));

        // Ranks a, b and c belong to -5, -76 and 5, which gives this order. The query after it
        // names the index in capitals and still finds it.
        Assert.Equal(
            [-5, -76, 5],
            Found(fail => fresh.ServerFindAll("rank", NKostrelSort.Ascending, fail.Done, fail.Failed))
        );
        // Past the first, at most one.
        Assert.Equal(
            [-76],
            Found(fail =>
                fresh.ServerFindAll("RANK", NKostrelSort.Ascending, fail.Done, fail.Failed, aStart: 1, aLimit: 1)
            )
        );
        Assert.Equal(
            [5, -76],
            Found(fail =>
                fresh.ServerFindGreaterThanEqual("rank", NKostrelSort.Descending, "b", fail.Done, fail.Failed)
            )
        );
        // The pattern matches "Corvanthea" although the case differs, with % standing for the rest
        // of the name.
        Assert.Equal(
            [-76],
            Found(fail => fresh.ServerFindLike("name", NKostrelSort.Unsorted, "corv%", fail.Done, fail.Failed))
        );
        var seen = new List<string>();
        // With both bounds at "b" only rank b itself is excluded, leaving a and c. The processor
        // receives each id with its index value, in result order.
        Assert.Equal(
            [-5, 5],
            Found(fail =>
                fresh.ServerFindNotBetween(
                    "rank",
                    NKostrelSort.Ascending,
                    "b",
                    "b",
                    fail.Done,
                    fail.Failed,
                    aProcessor: (oid, value) => seen.Add($"{oid}:{value}")
                )
            )
        );
        Assert.Equal(["-5:a", "5:c"], seen);
        Assert.Equal(
            "Search with an index name that isn't valid because the name doesn't match a known index name.",
            Refusal(fail =>
                fresh.ServerFindEquals("nothing", NKostrelSort.Unsorted, "a", fail.Done, fail.Failed)
            ).Message
        );

        Assert.True(Answer<bool>((done, failed) => fresh.ServerDeleteInstance(-5, () => done(true), failed)));
        // Deleting on the server also drops the client's local copy.
        Assert.False(fresh.LocalContains(-5));
        Assert.Equal([-76, 5], Found(fail => fresh.ServerFindClass(Sample.Name_, fail.Done, fail.Failed)));
        Assert.Equal(
            "Delete failed with this message: NOT FOUND",
            Refusal(fail => fresh.ServerDeleteInstance(-5, () => fail.Done([]), fail.Failed)).Message
        );
    }

    [Fact]
    public void A_lock_keeps_other_sessions_from_changing_the_record()
    {
        var (mine, theirs) = (Database(), Database());
        Save(new Sample(mine, -7) { Name = "Vey", Rank = "a" });
        // The session has to carry the same lock id as the lock it sets, so that its own save of
        // -7 still goes through while the lock is held.
        mine.DatabaseLockID = "mine";
        Answer<bool>((done, failed) => mine.ServerLockSet(-7, "mine", () => done(true), failed));
        Save(new Sample(mine, -7) { Name = "Vey", Rank = "b" });

        theirs.DatabaseLockID = "theirs";
        const string locked =
            "Update request failed due to an exclusive lock of another session.  Please wait for it to be released.";
        // Both a save and an attempt to take the lock are turned down with the same message while
        // the other session holds it.
        Assert.Equal(locked, SaveRefused(new Sample(theirs, -7) { Name = "Vey", Rank = "c" }).Message);
        Assert.Equal(
            locked,
            Refusal(fail => theirs.ServerLockSet(-7, "theirs", () => fail.Done([]), fail.Failed)).Message
        );
        // A save may follow a refused one.
        Save(new Sample(theirs, -8) { Name = "Ilse", Rank = "a" });

        var refused = Refusal(fail => theirs.ServerLockSet(-8, "", () => fail.Done([]), fail.Failed));
        // Refusal returns a plain Exception, so the exact type is compared along with the message.
        Assert.Equal(("A lock needs a LOCKID.", typeof(NKostrelLockError)), (refused.Message, refused.GetType()));

        Answer<bool>((done, failed) => mine.ServerLockClear(-7, "mine", () => done(true), failed));
        // The very save that was refused above succeeds once the holder has cleared the lock.
        Save(new Sample(theirs, -7) { Name = "Vey", Rank = "c" });
        Assert.Equal(
            [-7],
            Found(fail => mine.ServerFindEquals("rank", NKostrelSort.Unsorted, "c", fail.Done, fail.Failed))
        );
    }

    [Fact]
    public void Misuse_is_refused_before_anything_is_sent()
    {
        var database = Database();
        // Twenty-five characters are still accepted; the twenty-sixth is what makes the setter
        // throw.
        database.DatabaseLockID = new string('x', 25);
        Assert.Equal(
            "LockID cannot longer than 25 characters.",
            Assert.Throws<NKostrelGeneralException>(() => database.DatabaseLockID = new string('x', 26)).Message
        );
        Assert.Throws<NKostrelGeneralException>(() => database.DatabaseLockID = null!);
        database.ClearDatabaseLockID();
        Assert.Equal("", database.DatabaseLockID);

        Exception? failure = null;
        // A bad count is reported to the failure callback instead of being thrown, and it arrives
        // at once: the host does not run before the check.
        database.ServerGetNewOID(_ => { }, exception => failure = exception, aCount: 0);
        Assert.Equal("COUNT cannot be less than 1.", failure?.Message);
        Assert.Equal(
            "Dynamic Indexes must begin with DYN_",
            Assert
                .Throws<NKostrelGeneralException>(() => database.ServerCreateDynamicIndex("left", () => { }, _ => { }))
                .Message
        );
        Assert.Equal(
            "OID must be assigned prior to saving.  Use ServerGetNewOID.",
            Assert.Throws<NKostrelGeneralException>(() => new Sample(database, 0).DBSave()).Message
        );
        Assert.Throws<NKostrelNotSupportedException>(() => database.Delete(1));
        Assert.Throws<NKostrelNotSupportedException>(() => database.GetHeader(1));
        Assert.Throws<NKostrelGeneralException>(() => database.CommitToFileSystem(null));
        // No reply has arrived yet, so there is not even a parameter 0 to parse.
        Assert.Equal(
            "Parameter request is out of range.",
            Assert.Throws<NKostrelGeneralException>(() => database.Parse<int>(0)).Message
        );
        Assert.Equal(
            "Cannot parse typeof(System.Double) types as parameters.",
            Assert
                .Throws<NKostrelGeneralException>(() =>
                {
                    // A reply is needed first, so that parameter 0 exists and the call fails on
                    // the type and not on the range.
                    Answer<int>((done, failed) => database.ServerGetNewOID(done, failed));
                    return database.Parse<double>(0);
                })
                .Message
        );

        // One save at a time: the second would take over the callbacks of the first.
        Sample Pending(int oid) =>
            new(database, oid) { SaveSuccess = () => { }, Failure = exception => throw exception };
        Pending(-1).DBSave();
        // No frame runs between the two saves, so the first is still under way when the second is
        // tried.
        Assert.Throws<NKostrelGeneralException>(() => Pending(-2).DBSave());
        // Lets the first save finish before the test ends.
        Assert.True(Host.RunUntil(() => !Background.IsBusy));
    }

    [Fact]
    public void A_reply_with_a_bad_record_ends_in_the_failure_callback_and_stores_nothing()
    {
        var database = Database();
        Save(new Sample(database, -3) { Name = "Good", Rank = "a" });
        // The server is stopped before its file is edited, and the field cleared so that Database
        // starts a new one that reads the edited contents.
        _server!.Dispose();
        _server = null;
        // What a broken server would hold: one line that is no Base64, one that is a cut record.
        var file = Path.Combine(_folder, "objects.json");
        var contents = JsonNode.Parse(File.ReadAllText(file))!;
        var good = contents["Objects"]!["-3"]!;
        contents["Objects"]!["-2"] = new JsonObject
        {
            ["Class"] = Sample.Name_,
            ["Data"] = "not*base64",
            ["Indexes"] = new JsonObject(),
        };
        // Twelve characters are three whole Base64 groups, so this text still decodes and the
        // fault shows only when the record itself is read.
        contents["Objects"]!["-1"] = new JsonObject
        {
            ["Class"] = Sample.Name_,
            ["Data"] = good["Data"]!.GetValue<string>()[..12],
            ["Indexes"] = new JsonObject(),
        };
        File.WriteAllText(file, contents.ToJsonString());

        var fresh = Database();
        // The good record -3 is asked for along with the bad one, and the whole request fails. The
        // last check shows that -3 was not kept either.
        Assert.Equal(
            "NKostrel Server internal data transmission error.",
            Refusal(fail => fresh.ServerFindOID([-3, -2], fail.Done, fail.Failed)).Message
        );
        // Refusal throws when the request succeeds, so the call is an assertion in itself.
        Refusal(fail => fresh.ServerFindOID(-1, fail.Done, fail.Failed));
        Assert.False(fresh.LocalContains(-3));
    }

    [Fact]
    public void Messages_reach_another_client_in_order_once_each()
    {
        var (sender, reader) = (new Messages(Database()).Registered(), new Messages(Database()).Registered());
        // Each send is awaited before the next, because both use the one Text field and the order
        // of arrival is what is tested.
        foreach (var text in new[] { "first", "second" })
        {
            bool sent = false;
            sender.Text = text;
            sender.Send(Messages.Say, () => sent = true);
            Assert.True(Host.RunUntil(() => sent));
        }
        reader.FindMessages();
        Assert.True(Host.RunUntil(() => reader.Heard.Count == 2));
        reader.FindMessages();
        // A few frames and then an idle background give the second search time to deliver a
        // repeat, which would otherwise come too late to be noticed.
        Host.Step(5);
        Assert.True(Host.RunUntil(() => !Background.IsBusy));
        Assert.Equal(["first", "second"], reader.Heard);
    }

    [Fact]
    public void A_chain_runs_synchronous_steps_at_once_skips_and_waits_for_the_others()
    {
        var trace = new List<string>();
        var inner = new NKostrelChain();
        inner.AddStep(() => trace.Add("inner"), aSynchronous: true);
        var chain = new NKostrelChainValue<int>();
        chain.AddStep(() => trace.Add($"one {chain.Value}"), aSynchronous: true);
        // The second delegate is the skip condition: it returns true, so the step never reaches
        // the trace.
        chain.AddStep(() => trace.Add("skipped"), () => true, aSynchronous: true);
        chain.AddStep(() => trace.Add("two"), aSynchronous: true);
        // Not marked synchronous, so the chain stops after running it until Next is called.
        chain.AddStep(() => trace.Add("waits"));
        chain.AddStep(inner);
        int last = chain.AddStep(() => trace.Add("end"), aSynchronous: true);
        chain.ReplaceStep(last, () => trace.Add("last"));

        chain.StartChain(7);
        Assert.Equal(["one 7", "two", "waits"], trace);
        Assert.True(chain.isBusy);
        chain.Next();
        // One Next runs all that remains, since the nested chain's step and the replaced last step
        // are both synchronous.
        Assert.Equal(["one 7", "two", "waits", "inner", "last"], trace);
        Assert.Throws<NKostrelGeneralException>(() => chain.ReplaceStep(5, () => { }));
        // The handler throws the exception it is given, so an error in a chain without its own
        // handling is not swallowed.
        Assert.Throws<InvalidOperationException>(() => chain.GetExceptionHandler()(new InvalidOperationException()));
    }

    /// <summary>
    /// Replaces both callbacks of the sample, then waits for success. The same sample is returned
    /// so that a caller can read the id the server assigned.
    /// </summary>
    Sample Save(Sample sample)
    {
        bool saved = false;
        sample.SaveSuccess = () => saved = true;
        sample.Failure = exception => throw exception;
        sample.DBSave();
        Assert.True(Host.RunUntil(() => saved));
        return sample;
    }

    /// <summary>
    /// Mirror of Save: here success fails the test, and the exception is handed back for its
    /// message to be checked.
    /// </summary>
    Exception SaveRefused(Sample sample)
    {
        Exception? failure = null;
        sample.SaveSuccess = () => Assert.Fail("saved");
        sample.Failure = exception => failure = exception;
        sample.DBSave();
        Assert.True(Host.RunUntil(() => failure is not null));
        return failure!;
    }

    static Sample Load(NKostrel database, int oid)
    {
        var sample = new Sample(database, oid);
        // Building the descriptor is what fills the sample, through the setters given in
        // Definition; the descriptor itself is not needed afterwards.
        _ = new KostrelDescriptor(oid, sample, aAutoCreate: false);
        return sample;
    }

    /// <summary>
    /// Turns a pair of callbacks into a return value or a throw. Done is a flag of its own because
    /// a value such as 0 or false could not be told from no answer yet.
    /// </summary>
    T Answer<T>(Action<Action<T>, Action<Exception>> ask)
    {
        (bool Done, T? Value, Exception? Failure) answer = default;
        ask(value => answer = (true, value, null), exception => answer = (true, default, exception));
        Assert.True(Host.RunUntil(() => answer.Done));
        return answer.Failure is null ? answer.Value! : throw answer.Failure;
    }

    /// <summary>
    /// For requests that list ids: returns them in the order received, or throws the failure inside
    /// the test.
    /// </summary>
    List<int> Found(Action<Callbacks> ask)
    {
        var callbacks = new Callbacks();
        ask(callbacks);
        Assert.True(Host.RunUntil(() => callbacks.Answered));
        return callbacks.Failure is null ? callbacks.Found! : throw callbacks.Failure;
    }

    /// <summary>
    /// The reverse of Found: the failure is the expected result, and a success throws.
    /// </summary>
    Exception Refusal(Action<Callbacks> ask)
    {
        var callbacks = new Callbacks();
        ask(callbacks);
        Assert.True(Host.RunUntil(() => callbacks.Answered));
        return callbacks.Failure ?? throw new InvalidOperationException("It was not refused.");
    }

    sealed class Callbacks
    {
        public List<int>? Found;
        public Exception? Failure;
        /// <summary>
        /// An empty list counts as an answer, so a search without matches ends the wait, and
        /// requests without a result can signal success with Done([]).
        /// </summary>
        public bool Answered => Found is not null || Failure is not null;

        public void Done(List<int> found) => Found = found;

        public void Failed(Exception exception) => Failure = exception;
    }

    /// <summary>
    /// Adds nothing to Script; the database client only needs a spawned script to be given as its
    /// host.
    /// </summary>
    sealed class Requester : Script;

    /// <summary>A record with two string indexes.</summary>
    sealed class Sample(NKostrel database, int oid) : NKostrelClass(database, null, null, NewOIDType.External)
    {
        public const string Name_ = "Sample";
        public string Name = "";
        public string Rank = "";

        /// <summary>
        /// Settable, since a record saved with the automatic id receives its real one from the
        /// server.
        /// </summary>
        public override int OID { get; set; } = oid;

        public override string ClassName() => Name_;

        /// <summary>
        /// Each field is given as a getter and a setter, so one definition serves both saving and
        /// loading. An index needs only the getter, as its value follows from the field.
        /// </summary>
        public override void Definition(KostrelDescriptor descriptor)
        {
            descriptor.Structure(() => Name, value => Name = value);
            descriptor.Structure(() => Rank, value => Rank = value);
            descriptor.Index("name", () => Name);
            descriptor.Index("rank", () => Rank);
        }
    }

    sealed class Messages(NKostrel database) : NKostrelEventManager(database, "message", exception => throw exception)
    {
        public const int Say = 1;
        /// <summary>
        /// Serves both directions: the sender's text is read from here, and a received one is
        /// written here before the handler copies it to Heard.
        /// </summary>
        public string Text = "";
        public readonly List<string> Heard = [];

        /// <summary>
        /// Ties the Say event to its data and its handler. Sender and reader both call it before
        /// use, and it returns the instance so that it can follow the constructor.
        /// </summary>
        public Messages Registered()
        {
            Add(Say, descriptor => descriptor.Structure(() => Text, value => Text = value), () => Heard.Add(Text));
            return this;
        }

        public override string ClassName() => "Message";
    }
}
