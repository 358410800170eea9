using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class WelcomeMarkerTests : GameTest
{
    [Fact]
    public void A_page_marker_of_the_welcome_carousel_reads_its_number_on_its_disc_lit_or_not()
    {
        var marker = Quillane.Client.Theme.Kit.Build(new MainWelcomeMultiIndex());
        marker.Init(1);
        var number = Assert.Single(marker.m_IndexTexts);
        Assert.Equal("2", number.Text);

        var discs = marker.Object.GetAllInChildren<Sprite>(includeInactive: true);
        Assert.Equal(2, discs.Count);
        foreach (var disc in discs)
            Assert.True(
                CapsulePromptTests.Contrast(number.Color, disc.Color) >= 4.5f,
                $"{number.Color} on {disc.Color}"
            );
    }
}
