/*
 * Drives the character summon popup through its static fields, which each test sets before Show,
 * then settles the game and checks the texts, log, open scenes or closing callback.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Lobby;

public sealed class CharacterSummonPopupTests : GameTest
{
    [Fact]
    public void Closing_hands_the_mail_back_once_and_shows_the_grade_and_name()
    {
        List<ulong> closed = [];
        (CharacterSummonPopupScene.CharacterID, CharacterSummonPopupScene.CharacterGrade) = (10021, 3);
        CharacterSummonPopupScene.MailUid = 9;
        CharacterSummonPopupScene.Show(closed.Add);
        Settle();
        Assert.Contains("char_jorra_name".FindDescription(), Texts);
        var stars = SceneDirector.FindScene(CharacterSummonPopupScene.SceneName)!.Roots[0].GetInChildren<StarRow>()!;
        Assert.Equal(3, stars.Count);

        Click("OKButton");
        Settle();
        // MailUid is still 9 here, but with no callback given this second closing must add
        // nothing, so the list ends as one 9, not two.
        CharacterSummonPopupScene.Show(null);
        Click("OKButton");
        Settle();

        Assert.Equal([9ul], closed);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void An_unknown_heroine_shows_no_name()
    {
        (CharacterSummonPopupScene.CharacterID, CharacterSummonPopupScene.CharacterGrade) = (12345, 2);
        CharacterSummonPopupScene.Show(null);
        Settle();

        Assert.Contains("not found CharacterID: 12345", Logged);
        // A name key left untranslated would show as raw text starting with "char_".
        Assert.DoesNotContain(Texts, text => text.StartsWith("char_"));
    }
}
