using Quillane.Client.Modes;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideStages;

/// <summary>The Event Shop's painting, as it lies behind the screen's own pieces.</summary>
public sealed class EventShopBackdropTests() : ServerGameTest(PreparedAccount.Veteran)
{
    /// <summary>
    /// Around the shopkeeper's speech bubble, and behind it, the painting holds no light of its own, such as a moon, that
    /// would show beside her words; a star here and there is all.
    /// </summary>
    [Fact]
    public void Nothing_bright_of_the_backdrop_shows_around_the_shopkeepers_words()
    {
        Open(EventShopScene.SceneName);
        var root = EventShopScene.Instance!.Object;
        var texture = root.FindInTree("Backdrop")!.Get<Picture>()!.Texture!;
        var bubble = Widget.Of(root.FindInTree("Bubble")!).ScreenRect;
        var around = new Rect(bubble.X - 32, bubble.Y - 32, bubble.Width + 64, bubble.Height + 64);

        var pixels = texture.ReadPixels();
        int bright = 0,
            all = 0;
        // The painting covers the screen; its rows run from the top, the screen's from the bottom.
        for (var y = (int)around.Y; y < (int)around.MaxY; y++)
        for (var x = (int)around.X; x < (int)around.MaxX; x++)
        {
            var row = (int)((Screen.Height - 1 - y) * texture.Height / Screen.Height);
            var pixel = pixels[row * texture.Width + (int)(x * texture.Width / Screen.Width)];
            all++;
            if (0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B > 160)
                bright++;
        }

        Assert.True(bright < all / 100, $"{bright} of the {all} pixels around the bubble at {bubble} are bright.");
    }
}
