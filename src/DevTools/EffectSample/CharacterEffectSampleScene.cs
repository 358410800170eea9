using Quillane.Client.Figures;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>
/// "CharacterEffectSample": a heroine's battle model on the plaza, the log of the animation events that it raises, and
/// a button for each of its attacks.
/// </summary>
public static class CharacterEffectSampleScene
{
    public const string SceneName = "CharacterEffectSample";

    /// <summary>Corvanthea, whose three attacks fire shots, strikes and a finishing burst.</summary>
    const int CharacterID = 10011;

    static readonly Vector3 s_Eye = new(0, 2.1f, -6.2f);

    public static IEnumerable<SceneObject> Scene()
    {
        var root = new SceneObject(SceneName);
        var loader = root.Add(new CharacterDataSimpleLoader { LoadOnAwake = true });
        var stage = Stage();
        var sample = root.Add(
            new CharacterEffectSample
            {
                CharacterID = CharacterID,
                m_CharacterDataSimpleLoader = loader,
                m_ModelRoot = stage.FindInTree("ModelRoot"),
            }
        );
        var motions = new EffectSampleMotions { m_Sample = sample };
        var screen = Build(
            new SampleScreen
            {
                m_Title = "Effect events",
                m_Note =
                    "A battle model outside a battle: every animation event it raises is logged, and those that work on the model itself reach its effects.",
                m_ShowsLog = true,
                m_LogHeight = 420,
                m_Buttons =
                [
                    ("NormalButton", "Normal", () => motions.Play((int)eSkillType.NormalSkill)),
                    ("ActiveButton", "Active", () => motions.Play((int)eSkillType.ActiveSkill)),
                    ("SupportButton", "Support", () => motions.Play((int)eSkillType.SupportSkill)),
                ],
            },
            SceneName + "Screen"
        );
        motions.m_Status = screen.m_Status;
        root.Add(motions);
        return [root, stage, screen.Object];
    }

    /// <summary>The plaza, the camera and the place where the model stands, facing the camera.</summary>
    static SceneObject Stage()
    {
        var stage = new SceneObject("Stage");
        var eye = new SceneObject("MainCamera") { LocalPosition = s_Eye };
        eye.LocalRotation = Quaternion.Looking(new Vector3(0, 0.2f, 0) - s_Eye);
        eye.Add(new Camera { FieldOfView = 40, CullingMask = ~(1 << Layers.UI) });
        eye.SetParent(stage);
        if (FigureFactory.Shared.Place("plaza") is { } place)
            place.SetParent(stage);
        new SceneObject("ModelRoot") { LocalRotation = Quaternion.Euler(0, 180, 0) }.SetParent(stage);
        return stage;
    }
}
