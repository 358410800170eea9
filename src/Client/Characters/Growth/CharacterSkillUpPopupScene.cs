namespace Quillane.Client.Characters;

/// <summary>A character's skills, one at a time, with the way to raise the shown one.</summary>
public abstract class CharacterSkillUpPopupScene : AdditiveIllustScene
{
    protected static string SceneName = "SkillLevelUpPopup";
    protected static CharacterInformation? m_CharacterInfo;
    protected static int m_SkillIndex;
    protected static bool m_IsLevelUp;
    protected static bool m_IsCollection;
    protected static Action? m_OnClickOK;
    protected static Action? m_OnClickCancel;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_OnClickCancel = value;
    }

    public static void Show(
        string sceneName,
        CharacterInformation characterInfo,
        int skillIndex,
        bool isLevelUp,
        bool isCollection
    )
    {
        (SceneName, m_CharacterInfo, m_SkillIndex, m_IsLevelUp, m_IsCollection) = (
            sceneName,
            characterInfo,
            skillIndex,
            isLevelUp,
            isCollection
        );
        AdditiveScene.Show(sceneName);
    }
}
