/*
 * Checks how a draw is presented: three heroines are revealed one by one up to the result screen,
 * and the grade a capsule holds decides which capsule is used.
 */
using Quillane.Client.Characters;
using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Startup;

public sealed class DrawPresentationTests : GameTest
{
    [Fact]
    public void A_mailed_draw_reveals_each_heroine_in_turn_and_the_last_leads_to_the_result()
    {
        AddScreens("GachaCharacterResultMulti");
        GachaManager.DirectionCharacter(
            eGachaType.MultiNormalCharacter,
            eGachaEntryType.Mail,
            [new(10011, 3, 1), new(10021, 4, 1), new(10031, 5, 1)],
            null
        );
        // Three heroines give Next for the first two, while the third offers OK instead;
        // CurrentIndex counts from 1 the heroine on show.
        for (var shown = 1; shown < 3; shown++)
        {
            Assert.True(Host.RunUntil(() => Texts.Contains("Next")));
            Assert.Equal(shown, GachaManager.CurrentIndex);
            Host.Run(2.5f);
            Click("MultiNextButton");
        }

        Assert.True(Host.RunUntil(() => Texts.Contains("OK")));
        Assert.Equal(3, GachaManager.CurrentIndex);
        Assert.DoesNotContain("Next", Texts);
        Click("MultiOKButton");
        Assert.Equal(["GachaCharacterResultMulti"], OpenScenes);
    }

    /// <summary>
    /// Grade 6 shares capsule E with grade 3 instead of following on from C.
    /// </summary>
    [Theory]
    [InlineData(3, eCapsuleType.E)]
    [InlineData(4, eCapsuleType.D)]
    [InlineData(5, eCapsuleType.C)]
    [InlineData(6, eCapsuleType.E)]
    public void A_capsule_is_chosen_by_the_grade_it_holds(int grade, eCapsuleType capsule) =>
        Assert.Equal(capsule, GachaCapsule.FindCapsule(grade));
}
