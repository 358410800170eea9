/*
 * Registers seven sample scenes by name, each with a function that returns the scene's root
 * objects. The two block samples put their component on a block that the user turns and build
 * their screens directly. The other five go through Positions or Logged, which differ in how
 * results are shown, and both rely on Run to join a SampleRun, which makes the viewer and the
 * creator, to a SampleScreen with a Create button. Screen is the one place where the sample
 * screens are built.
 */
using Assets.Kostrel.Examples._01SimpleLoadSave;
using Assets.Kostrel.Examples._02SampleIndex;
using Assets.Kostrel.Examples._03ConditionalIndex;
using Assets.Kostrel.Examples._04ListCollections;
using Assets.Kostrel.Examples._05ArrayCollections;
using Assets.Kostrel.Examples._06DictionaryCollections;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>The developers' sample scenes of the object database.</summary>
public static class SampleScenes
{
    /// <summary>The scenes of the six samples are this followed by their number.</summary>
    public const string KostrelSample = "KostrelSample";

    /// <summary>
    /// Passes functions, not built scenes, so a scene's objects are made only when its function is
    /// called. The number after KostrelSample and the one given to Positions or Logged must agree,
    /// since the first names the catalogue entry and the second the screen: 4 gives
    /// "KostrelSample4" in both.
    /// </summary>
    public static void Register()
    {
        SceneCatalogue.Register(Network_Simple.SceneName, NetworkSimple);
        SceneCatalogue.Register(KostrelSample + 1, SimpleLoadSave);
        // The viewer lambda gets the template block that Positions makes, and the last lambda
        // turns the viewer's count into the status text. It expects the viewer to hold a
        // ConstructAll.
        SceneCatalogue.Register(
            KostrelSample + 2,
            () =>
                Positions(
                    2,
                    "Indexes",
                    "Forty random positions a press, stored as test objects and indexed by whether they lie left of the middle. All of them are shown.",
                    Palette.Gold,
                    template => Holding("Viewer", new ConstructAll { TheObject = template }),
                    creator => creator.Add<CreateMultipleTest>(),
                    viewer => $"{viewer.Get<ConstructAll>()!.Placed} test objects in {SampleDatabases.Simple}"
                )
        );
        // Placed counts the blocks shown and Stored the objects they were chosen from, so the text
        // can tell the two apart. A viewer without a CIConstructAll gives an empty text instead of
        // failing.
        SceneCatalogue.Register(
            KostrelSample + 3,
            () =>
                Positions(
                    3,
                    "Conditional index",
                    "Forty random positions a press, indexed only when they lie above the ground. Those on the left are shown.",
                    Palette.Warning,
                    template =>
                        Holding(
                            "Viewer",
                            new CIConstructAll { TheObject = template, TheAction = DisplayAction.ShowLeft }
                        ),
                    creator => creator.Add<CICreateMultipleTest>(),
                    viewer =>
                        viewer.Get<CIConstructAll>() is { } shown
                            ? $"{shown.Placed} of {shown.Stored} test objects on the left and above the ground"
                            : ""
                )
        );
        // Logged samples have no template: their viewer is a bare component, and the database name
        // given here becomes the status text and also switches the log on.
        SceneCatalogue.Register(
            KostrelSample + 4,
            () =>
                Logged(
                    4,
                    "List collections",
                    "Players with a list of what they carry. Each press stores three more; the log lists them all.",
                    SampleDatabases.Players,
                    () => Holding("Viewer", new ShowPlayers()),
                    creator => creator.Add<CreatePlayers>()
                )
        );
        SceneCatalogue.Register(
            KostrelSample + 5,
            () =>
                Logged(
                    5,
                    "Array collections",
                    "Gamers with an array of foods. Each press stores three more; the log lists them all.",
                    SampleDatabases.Gamers,
                    () => Holding("Viewer", new ShowGamers()),
                    creator => creator.Add<CreateGamers>()
                )
        );
        SceneCatalogue.Register(
            KostrelSample + 6,
            () =>
                Logged(
                    6,
                    "Dictionary collections",
                    "Shapes with their parts by number. Each press stores a chair and a table; the log lists them all.",
                    SampleDatabases.Shapes,
                    () => Holding("Viewer", new ShowShape()),
                    creator => creator.Add<CreateShape>()
                )
        );
    }

    /// <summary>
    /// Does without Run, because the sample component handles saving itself and needs the screen's
    /// controls. The block comes first, as the screen takes it as the object to turn; the button
    /// and labels are handed to the sample once the screen exists.
    /// </summary>
    static IEnumerable<SceneObject> NetworkSimple()
    {
        var block = SampleStage.Block("Network", Palette.Accent, 1.2f);
        block.LocalPosition = new(0, 0, 3.5f);
        var sample = block.Add<Network_Simple>();
        // The button has no action here, since the sample is given the button itself. It is found
        // by the name "SaveButton", so the name in this list and the one in the search must change
        // together. The detail label is asked for because it becomes m_PoseText.
        var screen = Screen(
            Network_Simple.SceneName,
            "Remote object database",
            "The block's position and rotation are record -76 of the local server's object database. Drag to turn it, then save.",
            block,
            [("SaveButton", "Save", null)],
            detail: true
        );
        (sample.m_SaveButton, sample.m_Text, sample.m_PoseText) = (
            screen.Object.FindInTree("SaveButton")!.Get<Button>()!,
            screen.m_Status,
            screen.m_Detail
        );
        return [SampleStage.Create(new(0, 1.2f, -4), 12), block, screen.Object];
    }

    static IEnumerable<SceneObject> SimpleLoadSave()
    {
        var block = SampleStage.Block("Simple", Palette.Good, 1.2f);
        block.LocalPosition = new(0, 0, 3.5f);
        // As a type argument the name means the component, not this method.
        block.Add<SimpleLoadSave>();
        // There are no buttons, because the sample saves whenever the block changes; the status
        // line just names the database.
        var screen = Screen(
            KostrelSample + 1,
            "Simple load and save",
            "The block's position and rotation are record -5 of the sample database, saved and committed whenever they change. Drag to turn it.",
            block,
            []
        );
        screen.m_Status.Text = SampleDatabases.Simple;
        return [SampleStage.Create(new(0, 1.2f, -4), 12), block, screen.Object];
    }

    /// <summary>
    /// Makes one template block and binds it into the viewer factory, so every viewer that the run
    /// makes shares it. The template is not among the returned roots; it only reaches the viewer.
    /// </summary>
    static IEnumerable<SceneObject> Positions(
        int number,
        string title,
        string note,
        Color color,
        Func<SceneObject, SceneObject> makeViewer,
        Action<SceneObject> addCreator,
        Func<SceneObject, string> describe
    )
    {
        var template = SampleStage.Block("TestObject", color, 0.35f);
        // The null database leaves the log off and the status empty at first; m_Describe then
        // supplies the text from the viewer.
        var run = Run(number, title, note, null, () => makeViewer(template), addCreator);
        run.Run.m_Describe = describe;
        return [SampleStage.Create(new(0, 3, -9), 14), run.Run.Object, run.Screen.Object];
    }

    /// <summary>
    /// Like Positions, but with a log in place of a template and a describing function: the results
    /// are read as text, and the status starts as the database name.
    /// </summary>
    static IEnumerable<SceneObject> Logged(
        int number,
        string title,
        string note,
        string database,
        Func<SceneObject> makeViewer,
        Action<SceneObject> addCreator
    )
    {
        var run = Run(number, title, note, database, makeViewer, addCreator);
        return [SampleStage.Create(new(0, 1.2f, -4), 12), run.Run.Object, run.Screen.Object];
    }

    /// <summary>
    /// Ties a run and its screen together. Each needs the other, so the run is made first to give
    /// the button its Create method, and the screen's status label is then handed back to the run.
    /// Callers get both, to return their objects as scene roots.
    /// </summary>
    static (SampleRun Run, SampleScreen Screen) Run(
        int number,
        string title,
        string note,
        string? database,
        Func<SceneObject> makeViewer,
        Action<SceneObject> addCreator
    )
    {
        // Holding returns the object, so the component is fetched back from it.
        var run = Holding("Sample", new SampleRun { m_MakeViewer = makeViewer, m_AddCreator = addCreator })
            .Get<SampleRun>()!;
        // No object is passed for turning, as these samples have no single block to drag. A
        // database name, even an empty one, shows the log; only null hides it.
        var screen = Screen(
            KostrelSample + number,
            title,
            note,
            null,
            [("CreateButton", "Create", run.Create)],
            logs: database is not null
        );
        (run.m_Status, screen.m_Status.Text) = (screen.m_Status, database ?? "");
        return (run, screen);
    }

    /// <summary>An object of the 3D view with the component on it.</summary>
    static SceneObject Holding(string name, Component component)
    {
        // Gives the component an object of its own, for components that need no block to sit on.
        var holder = new SceneObject(name);
        holder.Add(component);
        return holder;
    }

    /// <summary>
    /// Each button is an object name, a caption and an action, which may be null when other code
    /// takes the button over. The settings are filled in before Build receives the component.
    /// Callers use its Object, m_Status and m_Detail as soon as this returns, so Build must have
    /// made the controls by then.
    /// </summary>
    static SampleScreen Screen(
        string name,
        string title,
        string note,
        SceneObject? turned,
        (string, string, Action?)[] buttons,
        bool logs = false,
        bool detail = false
    ) =>
        Build(
            new SampleScreen
            {
                m_Title = title,
                m_Note = note,
                m_Turned = turned,
                m_Buttons = buttons,
                m_ShowsLog = logs,
                m_HasDetail = detail,
            },
            name
        );
}
