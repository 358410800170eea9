using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

public enum eCapsuleType
{
    E = 0,
    D = 1,
    C = 2,
}

/// <summary>A capsule of the character draw: its effects when it appears and when it opens.</summary>
public sealed class GachaCapsule : Component
{
    public SceneObject[] m_IntroEffects = [];
    public SceneObject[] m_OpenEffects = [];

    /// <summary>The capsule that holds a character of the grade.</summary>
    public static eCapsuleType FindCapsule(int grade) =>
        grade switch
        {
            5 => eCapsuleType.C,
            4 => eCapsuleType.D,
            _ => eCapsuleType.E,
        };

    public static void Display(IEnumerable<SceneObject> list)
    {
        var effects = list.ToArray();
        foreach (var effect in effects)
            effect.Active = false;
        foreach (var effect in effects)
        {
            effect.Active = true;
            effect.ResetTweenAndPlay();
        }
    }

    public void DisplayIntro() => Display(m_IntroEffects);

    public void DisplayOpen() => Display(m_OpenEffects);
}
