using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>
/// "GachaPlay": eleven of one heroine wait for the summons presentation, whose capsule point the gizmo marks; the
/// presentation's last OK comes back here.
/// </summary>
public static class GachaPlayScene
{
    public const string SceneName = "GachaPlay";
    const int Grade = 5;

    public static IEnumerable<SceneObject> Scene()
    {
        var root = new SceneObject(SceneName);
        root.Add(new GachaPlay { m_Grade = Grade });
        // Turned a little, so that none of its rings is seen edge on.
        var point = new SceneObject("CapsulePoint")
        {
            LocalPosition = new(0, -0.6f, 0.8f),
            LocalEulerAngles = new(20, 35, 0),
        };
        point.Add(new GachaGizmo { m_Color = Palette.Accent });
        var screen = Build(
            new SampleScreen
            {
                m_Title = "Summons presentation",
                m_Note =
                    "Eleven of Corvanthea at grade 5 stand in for a draw, so that the presentation plays without the server. The sphere marks where the capsule opens.",
                m_Buttons = [("PlayButton", "Play", Play)],
                m_StartStatus = () => $"{GachaManager.CharacterInfos.Count} heroines ready",
            },
            SceneName + "Screen"
        );
        return [root, SampleStage.Create(new(0, 1.2f, -4), 12), point, screen.Object];
    }

    static void Play() =>
        GachaManager.Direction(
            eGachaType.MultiHighCharacter,
            eGachaEntryType.Mail,
            () => SceneLoader.LoadLevel(SceneName)
        );
}
