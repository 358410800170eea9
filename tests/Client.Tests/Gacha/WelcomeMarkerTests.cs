using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class WelcomeMarkerTests : GameTest
{
    /// <summary>Each page marker's number reads clearly on its disc, the lit one and the others.</summary>
    [Fact]
    public void Every_welcome_page_number_reads_clearly_on_its_disc_lit_or_not()
    {
        MainWelcomeMultiPopupScene.Show([36001, 36002, 36003], null);
        Settle();

        var markers = SceneDirector.FindAll<MainWelcomeMultiIndex>();
        Assert.Equal(3, markers.Count);
        Assert.Single(markers, marker => marker.IsOn);
        foreach (var marker in markers)
        {
            var number = marker.Object.GetAllInChildren<Label>().Single();
            // The lit disc lies over the plain one while it shows.
            var disc = marker.Object.GetAllInChildren<Sprite>().Last().Color;
            Assert.True(
                Contrast(number.Color, disc) >= 4.5f,
                $"\"{number.PlainText}\" in {number.Color} on {disc}, lit {marker.IsOn}"
            );
        }
    }
}
