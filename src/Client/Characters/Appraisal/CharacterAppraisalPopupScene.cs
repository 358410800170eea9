namespace Quillane.Client.Characters;

/// <summary>What other players say of a character.</summary>
public abstract class CharacterAppraisalPopupScene : AdditiveIllustScene
{
    protected static string SceneName = "UserAppraisalPopup";
    protected static CharacterInformation? m_CharacterInfo;

    public static void Show(string sceneName, CharacterInformation characterInfo)
    {
        (SceneName, m_CharacterInfo) = (sceneName, characterInfo);
        AdditiveScene.Show(sceneName);
    }
}
