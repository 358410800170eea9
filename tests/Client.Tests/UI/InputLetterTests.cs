using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;
using Quillane.Engine.Input;

namespace Quillane.Client.Tests.UI;

/// <summary>The game's inputs take only the letters that its typefaces draw, so that none stands in them as an empty box.</summary>
public sealed class InputLetterTests : GameTest
{
    /// <summary>
    /// A letter that no typeface the game carries draws, or that stands for one that cannot be shown, is left out of
    /// the coupon's and the name's inputs, which say so; a letter and the mark typed after it go in as the one letter.
    /// </summary>
    [Theory]
    [InlineData(CommonCouponPopupScene.SceneName, "CodeInput")]
    [InlineData(CreateNickPopupScene.SceneName, "NickInput")]
    public void An_input_leaves_out_a_letter_that_it_cannot_show_and_says_so(string popup, string field)
    {
        Networker.Data.Store(DataKeys.UserId, 7ul);
        if (popup == CommonCouponPopupScene.SceneName)
            CommonCouponPopupScene.DisplayPopup();
        else
            CreateNickPopupScene.Show();
        Settle();
        var input = SceneDirector.FindObject(field)!.Get<TextInput>()!;
        Click(field);

        Keys.ReportText("Sakura\U0001F338 \uFFFDcafe");
        Keys.ReportText("\u0301");
        Settle();

        Assert.Equal("Sakura caf\u00E9", input.Value);
        Assert.Contains("That letter cannot be shown, so it was left out.", Texts);
    }
}
