/*
 * Loads the game's tables from files in a temporary setting and checks what happens when they are
 * whole, absent or damaged. The constructor copies the hosted files into the data folder and
 * collects logged errors; each test then adds a loader to a scene object, calls MakeStorage and
 * reads IsDone, Failure and the shared DataStorage. The threaded loader needs the host to run
 * until it ends, while the simple loader has finished when MakeStorage returns. Dispose empties
 * the shared store, so that no test sees another's tables.
 */
using Assets.Kostrel.Kernel;
using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.Engine.Audio;
using Quillane.Engine.Rendering;
using Quillane.Tables;
using Xunit.Abstractions;

namespace Quillane.Client.Tests.Tables;

public sealed class TableLoadingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _errors = [];
    readonly string _folder;
    readonly ITestOutputHelper _output;

    public TableLoadingTests(ITestOutputHelper output)
    {
        _output = output;
        Defines.UseAssetBundles = true;
        Defines.CountryCode = "jp";
        // Log.Written is static and would keep this instance alive and listening, so Dispose has
        // to unsubscribe.
        Log.Written += Collect;
        _folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, DataLoader.DataDirectory)).FullName;
        string hosted = Path.Combine(ContentFolder.Hosted, "tables");
        // The list has one file to a line, with the name before the first tab.
        foreach (string line in File.ReadLines(Path.Combine(hosted, DataLoader.TableListFileName)))
            File.Copy(Path.Combine(hosted, line.Split('\t')[0]), PathOf(line.Split('\t')[0]));
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        DataStorage.Store.RemoveAllTables();
        _host.Dispose();
    }

    [Fact]
    public void The_downloaded_files_load_on_a_worker_as_often_as_asked()
    {
        var loader = Loader<DataThreadLoader>();
        // The second round shows that a loader can be used again: the sequence ends at 112 once
        // more and not at 224.
        for (int load = 0; load < 2; load++)
        {
            loader.MakeStorage();
            Assert.True(_host.RunUntil(() => loader.IsDone));
            Assert.Equal((112, 112), (loader.ProcessingSequence, loader.MakeDataNames().Length));
        }

        var stage = DataStorage.Find<StageData>(DataStorage.Setting("init_openstage"))!;
        Assert.Equal("First Alarm", DataStorage.Find<StringData>(stage.Name)!.Description);
        Assert.NotEmpty(IncludeTables.Load<SoulmateData>().Rows);
        Assert.Empty(_errors);

        // Destroying the loader takes StringData out of the store but leaves StageData, so the
        // loader's end does not clear everything.
        loader.Object.DestroyNow();
        Assert.False(DataStorage.Store.Contains(nameof(StringData)));
        Assert.True(DataStorage.Store.Contains(nameof(StageData)));
    }

    [Theory]
    [InlineData(DataLoader.FormType.json, 31)]
    [InlineData(DataLoader.FormType.all, 0)]
    public void A_load_goes_on_without_its_list_tables(DataLoader.FormType form, int missing)
    {
        var loader = Loader<DataSimpleLoader>();
        loader.DataType = form;
        loader.MakeStorage();

        Assert.True(loader.IsDone);
        Assert.Equal(112, loader.ProcessingSequence);
        // All 112 steps are counted even though 31 tables get no storage, which leaves 81. The
        // json form logs an error for each of those 31, and the form that takes all logs none of
        // that kind.
        Assert.Equal(81, TableCatalogue.Downloaded.Count(table => DataStorage.Store.Contains(table.Name)));
        Assert.Equal(missing, _errors.Count(error => error.StartsWith("not found json file : ")));
    }

    [Theory]
    [InlineData("StageDataBson.bytes", "StageData")]
    [InlineData("SkillData.db", "SkillData")]
    public void A_damaged_file_fails_the_load_with_its_name_until_it_is_mended(string file, string table)
    {
        byte[] intact = File.ReadAllBytes(PathOf(file));
        // Cutting off the last three bytes leaves a file that starts well and ends too early.
        File.WriteAllBytes(PathOf(file), intact[..^3]);
        var loader = Loader<DataThreadLoader>();
        loader.MakeStorage();

        Assert.True(_host.RunUntil(() => loader.Failure is not null));
        Assert.False(loader.IsDone);
        Assert.Contains(table, loader.Failure!.Message);
        // Single also demands that the failure is logged once and that no other table complains.
        Assert.Contains(table, Assert.Single(_errors));

        File.WriteAllBytes(PathOf(file), intact);
        // The same loader is started again, so a success must also clear the earlier Failure.
        loader.MakeStorage();
        Assert.True(_host.RunUntil(() => loader.IsDone));
        Assert.Null(loader.Failure);
    }

    [Theory]
    [InlineData("EquipmentSetData.db")]
    [InlineData("EquipmentSetData.IndexID")]
    [InlineData("EquipmentSetData.fkr")]
    [InlineData("DefaultSettingData.IndexAlias")]
    [InlineData("EpisodeDataBson.bytes")]
    [InlineData("EpisodeData.json")]
    public async Task Mutated_files_load_or_fail_with_the_tables_name_in_little_memory(string file)
    {
        const int Mutations = 1000;
        // 4 << 20 is 4 MiB, the most that one load may allocate, so a damaged length must not be
        // believed before it is checked against the data.
        const long MostBytes = 4 << 20;
        string table = DataLoader.MakeDataNameByBson(Path.GetFileNameWithoutExtension(file));
        byte[] intact = file.EndsWith(".fkr")
            ? Convert.FromHexString("0100010000004b02000000010000000200000001000100000043000000000000")
            : File.ReadAllBytes(Path.Combine(ContentFolder.Root, DataLoader.DataDirectory, "jp", file));
        var loader = Loader<OneTableLoader>();
        loader.Table = TableCatalogue.Downloaded.Single(entry => entry.Name == table);
        loader.DataType = file.EndsWith(".json") ? DataLoader.FormType.json : DataLoader.FormType.bson;

        // The fixed seed gives the same mutations in each run, so a failure can be repeated.
        var random = new Random(1);
        int refused = 0;
        // The loop blocks its thread, so it runs on a worker, where the time limit can still fail
        // a load that never ends.
        await Task.Run(() =>
            {
                for (int i = 0; i < Mutations; i++)
                {
                    DataStorage.Store.RemoveAllTables();
                    File.WriteAllBytes(PathOf(file), Mutate(intact, random));
                    // The counter covers the current thread alone, which works because this loader
                    // does its whole load inside MakeStorage.
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    loader.MakeStorage();
                    Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytes);
                    // A mutation may hit bytes that do no harm, so loading is as good an outcome
                    // as being refused.
                    if (loader.Failure is null)
                        continue;
                    Assert.Equal(table, Assert.IsType<TableException>(loader.Failure).Table);
                    refused++;
                }
            })
            .WaitAsync(TimeSpan.FromMinutes(1));

        _output.WriteLine($"{refused} of {Mutations} were refused");
        // At least one file must be refused and one must load; otherwise the mutations would be
        // too mild or too harsh to test anything.
        Assert.InRange(refused, 1, Mutations - 1);
    }

    [Fact]
    public void The_engines_types_can_be_columns()
    {
        // The codec for the engine's types has to be registered before the first write or read of
        // them.
        EngineValueCodec.Register();
        var stream = new MemoryStream();
        var texture = new Texture(2, 1, [new(1, 2, 3), new(4, 5, 6)]);
        KostrelTypeIO.Structure.Write(stream, new Rect(1, 2, 3, 4), new Color32(9, 8, 7, 6));
        // Floats are written in little-endian order, so 1 becomes 0000803f, and the colour follows
        // as four single bytes.
        Assert.Equal("0000803f000000400000404000008040" + "09080706", Convert.ToHexStringLower(stream.ToArray()));

        var pose = new RectPose(Vector3.UnitX, Vector2.One, Vector3.UnitZ, Vector2.UnitY);
        Assert.Equal(pose, Stored(pose));
        Assert.Equal([Color.Cyan], Stored(new[] { Color.Cyan }));
        Assert.Equal(texture.ReadPixels(), Stored(texture).ReadPixels());
        // Two interleaved channels come back as one by averaging: 100 and 300 give 200. The pair
        // of -32768 adds up to -65536, which would overflow in 16 bits.
        Assert.Equal([-32768, 200], Stored(new Sound([-32768, -32768, 100, 300], 2, 44100)).Samples);
        Assert.Equal(Mesh.Quad.Uvs, Stored(Mesh.Quad).Uvs);

        static T Stored<T>(T value)
        {
            var stream = new MemoryStream();
            KostrelTypeIO.Structure.Write(stream, value);
            // Writing leaves the position at the end, so it is set back before reading.
            stream.Position = 0;
            return KostrelTypeIO.Structure.Read(stream, (T read) => read);
        }
    }

    static byte[] Mutate(byte[] intact, Random random)
    {
        byte[] bytes = [.. intact];
        // Leaves room for the four bytes written in the third case. The file must be longer than
        // four bytes, or Next gets a bound that is zero or negative.
        int at = random.Next(bytes.Length - sizeof(int));
        switch (random.Next(4))
        {
            case 0:
                return bytes[..at];
            case 1:
                // Joins the start to a tail from a random place: a tail from further on loses
                // bytes, one from further back repeats some.
                return [.. bytes[..at], .. bytes[random.Next(bytes.Length)..]];
            case 2:
                // Extreme numbers are what a damaged length, count or offset would look like to
                // the reader.
                BitConverter.TryWriteBytes(
                    bytes.AsSpan(at),
                    random.GetItems([0, -1, int.MinValue, int.MaxValue, 1 << 28], 1)[0]
                );
                return bytes;
            default:
                // Next leaves out its upper bound, so one to three bytes change.
                random.NextBytes(bytes.AsSpan(at, random.Next(1, 4)));
                return bytes;
        }
    }

    static T Loader<T>()
        where T : DataLoader, new() => SceneObject.Create("Loader").Add<T>();

    string PathOf(string file) => Path.Combine(_folder, file);

    void Collect(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            _errors.Add(line.Text);
    }

    /// <summary>Opens one table and reads all of it, through its records and through its index.</summary>
    sealed class OneTableLoader : DataSimpleLoader, ITableVisitor
    {
        /// <summary>
        /// Has to be set before MakeStorage, which reaches it through InitDataStorage.
        /// </summary>
        public TableEntry Table = null!;

        public void Visit<T>(TableStorage storage)
            where T : TableRow, new()
        {
            if (storage == TableStorage.List)
                CreateContainer<T>();
            else
                CreateDBContainer<T>(isCache: false);
            // The range spans every possible ID, so damage in any record has a chance to show, not
            // just in those a caller happens to ask for.
            DataStorage.FindRange<T>(int.MinValue, int.MaxValue);
            // Rows with an alias are also sought by it, which reads the alias index.
            foreach (var named in DataStorage.All<T>().OfType<IDataNamedItem>())
                DataStorage.Find<T>(named.Alias);
        }

        /// <summary>
        /// Takes the place of the usual list of tables, so a single table is loaded and a failure
        /// can only be its own.
        /// </summary>
        protected override void InitDataStorage() => Table.Accept(this);
    }
}
