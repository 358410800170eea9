/*
 * Checks that the server information address is looked up lazily and only once, with the outcome
 * kept whether it is an address or an exception.
 */
namespace Quillane.Client.Tests.Core;

public class CustomAssetsTests
{
    [Fact]
    public void A_server_address_not_known_yet_is_waited_for_once_and_only_when_first_needed()
    {
        var asked = 0;
        var assets = new CustomAssets
        {
            FindServerInformationUrl = () =>
            {
                asked++;
                return "http://127.0.0.1:5125";
            },
        };
        // The copy is made before the first use, yet both records together ask once, so they share
        // one lookup. A lookup of its own for the copy would bring the count to 2.
        var copy = assets with { CountryCode = "tw" };

        Assert.Equal(0, asked);
        Assert.Equal("http://127.0.0.1:5125", copy.ServerInformationUrl);
        Assert.Equal("http://127.0.0.1:5125", assets.ServerInformationUrl);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_server_that_could_not_start_fails_every_use_of_its_address()
    {
        var asked = 0;
        var assets = new CustomAssets
        {
            FindServerInformationUrl = () =>
            {
                asked++;
                throw new IOException("The accounts cannot be read.");
            },
        };

        Assert.Throws<IOException>(() => assets.ServerInformationUrl);
        // The second use throws the remembered exception without running the lookup again.
        Assert.Throws<IOException>(() => assets.ServerInformationUrl);
        Assert.Equal(1, asked);
        Assert.Equal("", new CustomAssets().ServerInformationUrl);
    }
}
