using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The first scene of a new player's first run: the opening, before the choice of a soulmate.</summary>
public sealed partial class SoulmateIntroScene : CommonScene
{
    public const string SceneName = "99.SoulmateIntro";

    SoulmateIntroFlow m_Flow = null!;

    public override bool UseNotice => false;

    public static void NextScene() => SceneLoader.LoadLevel(SoulmateSelectScene.SceneName);

    protected override void OnAwake()
    {
        base.OnAwake();
        SoulmateTable.Create();
        Resources.Load<SceneObject>(SoulmateTable.m_CorvantheaPath, m_Flow.AttachModel);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Flow.Init(NextScene);
    }
}
