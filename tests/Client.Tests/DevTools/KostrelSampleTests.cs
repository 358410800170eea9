/*
 * Runs the storage samples as components on short-lived scene objects and compares their logs,
 * placed objects and saved records. A creator has to run before its viewer, as the two meet only
 * in the database. Run spawns and destroys a component, Logs adds the one line it logged, and View
 * does the same for a prepared viewer that needs a template. SampleDatabases opens the stores when
 * a test looks at the records itself.
 */
using Assets.Kostrel.Examples._01SimpleLoadSave;
using Assets.Kostrel.Examples._02SampleIndex;
using Assets.Kostrel.Examples._03ConditionalIndex;
using Assets.Kostrel.Examples._04ListCollections;
using Assets.Kostrel.Examples._05ArrayCollections;
using Assets.Kostrel.Examples._06DictionaryCollections;
using Assets.Kostrel.Kernel;
using Quillane.DevTools;

namespace Quillane.Client.Tests.DevTools;

public sealed class KostrelSampleTests() : GameTest(developer: true)
{
    [Fact]
    public void The_collection_samples_log_what_their_creators_stored()
    {
        Run<CreatePlayers>();
        Run<CreatePlayers>();
        var players = Logs<ShowPlayers>();
        // The raw string takes the line endings of the source file, so they are brought to "\n"
        // before the comparison.
        Assert.StartsWith(
            """
            #1) Joe at (0.0, 0.0, 1.0)
                   3 Apple

            #2) Mary at (0.0, 0.0, 2.0)
                   80 Grape
                   2 Apple
                   1 Banana
                   2 Pear
                   1 Pineapple

            #3) Larry at (1.0, 1.0, 0.0)
                   1 Orange
                   3 Banana

            #4) Joe
            """.ReplaceLineEndings("\n"),
            players
        );
        // Each run of the creator adds three players to those already stored, so two runs give six
        // and number 4 is Joe again.
        Assert.Equal(6, players.Split('\n').Count(line => line.StartsWith('#')));

        Run<CreateGamers>();
        Assert.Contains("#3) Linda at (1.0, 1.0, 0.0)\n       1 Orange\n       3 Banana\n\n", Logs<ShowGamers>());

        Run<CreateShape>();
        Assert.Equal(
            """
            #1) Chair
                   #1) 4 Legs
                   #2) 1 Back
                   #3) 2 Arms
                   #4) 1 Wooden Base
                   #5) 1 Coushin
            #2) Table
                   #1) 4 Leg
                   #2) 4 Metal Bracket
                   #3) 1 Top

            """.ReplaceLineEndings("\n"),
            Logs<ShowShape>()
        );
    }

    [Fact]
    public void The_index_samples_place_the_records_that_their_index_chooses()
    {
        // The creator stores test objects under the index that the viewer reads.
        Run<CreateMultipleTest>();
        var database = SampleDatabases.Open(SampleDatabases.Simple, (TestObject.cIndexName, typeof(bool)));
        // How many objects lie on the left is read from the index, not assumed; the right side is
        // then Count minus this.
        int left = database.All<bool>(TestObject.cIndexName).Count(entry => entry.Value);
        Assert.Equal(CreateMultipleTest.Count, database.AllByClass("Test").Count());
        // Filter with ConstructLeftOnly places the left ones, Filter alone the others, and neither
        // places them all.
        Assert.Equal(left, View(new ConstructAll { Filter = true, ConstructLeftOnly = true }).Placed);
        Assert.Equal(CreateMultipleTest.Count - left, View(new ConstructAll { Filter = true }).Placed);
        Assert.Equal(CreateMultipleTest.Count, View(new ConstructAll()).Placed);

        // Conditional: one left and one right above the ground, one on the left below it.
        var conditional = SampleDatabases.Open(SampleDatabases.Simple, (CITestObject.cIndexName, typeof(bool)));
        foreach (var position in new Vector3[] { new(-1, 1, 0), new(1, 1, 0), new(-1, -1, 0) })
            new CITestObject(conditional) { Position = position }.DBSave();
        // Saved objects are committed before the viewers read the database.
        conditional.CommitToFileSystem();
        // ShowAll also counts the test objects in the same database, hence Count + 3. The object
        // below the ground is in no index: left and right give 1 each, and the index as a whole 2.
        Assert.Equal(
            [CreateMultipleTest.Count + 3, 1, 1, 2],
            new[]
            {
                DisplayAction.ShowAll,
                DisplayAction.ShowLeft,
                DisplayAction.ShowRight,
                DisplayAction.ShowIndex,
            }.Select(action => View(new CIConstructAll { TheAction = action }).Placed)
        );
    }

    [Fact]
    public void The_simple_sample_starts_from_its_pose_and_keeps_the_pose_it_is_given()
    {
        var block = new SceneObject("Block") { LocalPosition = new(1, 2, 3) };
        block.Add<SimpleLoadSave>();
        block.Spawn();
        // The sample first stores the pose it starts from; only then is the block turned, so that
        // the later pose has to replace the first.
        Host.Step(2);
        block.LocalEulerAngles = new(0, 90, 0);
        Host.Step();
        block.DestroyNow();

        var database = SampleDatabases.Open(SampleDatabases.Simple);
        var header = database.GetHeader(-5)!;
        Assert.Equal(("Simple", 1), (header.ClassName, (int)header.Version));
        // Created without a pose, so position and rotation can only come from the stored record.
        var again = new SceneObject("Again");
        again.Add<SimpleLoadSave>();
        again.Spawn();
        Host.Step(2);
        Assert.Equal(new Vector3(1, 2, 3), again.Position);
        Assert.Equal(90, again.LocalEulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Two steps let the component start and do its work before the holder is destroyed; what it
    /// stored outlives it.
    /// </summary>
    void Run<T>()
        where T : MonoBase, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.Add<T>();
        holder.Spawn();
        Host.Step(2);
        holder.DestroyNow();
    }

    string Logs<T>()
        where T : MonoBase, new()
    {
        int before = Logged.Count();
        Run<T>();
        // Fails unless the component logged exactly one entry, so a sample that logs line by line
        // would not pass.
        return Assert.Single(Logged.Skip(before));
    }

    /// <summary>
    /// Spawns the given viewer and returns it, so that Placed can be read after its holder is gone.
    /// </summary>
    T View<T>(T viewer)
        where T : MonoBase
    {
        // The template itself is not spawned. Just one of the two casts below matches, and the
        // other assignment is skipped on null.
        var template = new SceneObject("Template");
        (viewer as ConstructAll)?.TheObject = template;
        (viewer as CIConstructAll)?.TheObject = template;
        var holder = new SceneObject("Viewer");
        holder.Add(viewer);
        holder.Spawn();
        Host.Step(2);
        holder.DestroyNow();
        return viewer;
    }
}
