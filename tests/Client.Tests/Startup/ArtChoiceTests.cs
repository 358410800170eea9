namespace Quillane.Client.Tests.Startup;

/// <summary>
/// The first download's choice of art and the options' art downloads are one choice, and the player meets it under
/// one name on both: the download choice comes from the built-in texts, before the tables, and the options from the
/// tables, so that the two are kept alike by hand.
/// </summary>
public sealed class ArtChoiceTests : GameTest
{
    [Theory]
    [InlineData("download_hd", "ui_option_illust_hd")]
    [InlineData("download_sd", "ui_option_illust_sd")]
    public void The_download_choice_names_each_art_as_the_options_do(string choice, string option)
    {
        Open(FirstScreen);

        Assert.Equal(option.FindDescription(), SystemTableManager.Instance.FindSystemStringDescription(choice));
    }
}
