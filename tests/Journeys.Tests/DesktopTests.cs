using System.Numerics;
using Quillane.Desktop;

namespace Quillane.Journeys.Tests;

public class DesktopTests
{
    [Fact]
    public async Task WithoutADisplayTheGameEndsWithOneSentence()
    {
        // A folder of its own, so that a game or another run of this test elsewhere on the machine cannot hold its lock.
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            var outcome = await Programs.Run("Desktop", ["--data", folder.FullName]);

            Assert.Equal(1, outcome.ExitCode);
            Assert.Equal(
                "Vantorel needs a desktop to open its window, and no display was found.",
                outcome.Output.Trim()
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task ASecondGameOnTheSameDataFolderSaysSoAndEnds()
    {
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            using (DataFolderLock.Take(folder.FullName))
            {
                var outcome = await Programs.Run("Desktop", ["--data", folder.FullName]);

                Assert.Equal(1, outcome.ExitCode);
                Assert.Equal(
                    $"Vantorel is already running with its saved data in {folder.FullName}. Close it first, then start it again.",
                    outcome.Output.Trim()
                );
            }
            // Once the first game has gone, the folder is free again.
            DataFolderLock.Take(folder.FullName).Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task AFirstSceneIsForDevelopersOnly()
    {
        var outcome = await Programs.Run("Desktop", ["--scene", "PacketSender"]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("--scene is for developers: give --developer too.", outcome.Output);
    }

    [Theory]
    [InlineData(1920, 1280, 600, 0, 720)]
    [InlineData(360, 1000, 0, 180, 360)]
    public void TheLetterboxKeepsTheScreensShapeAndItsCorners(int width, int height, int x, int y, int boxWidth)
    {
        var box = Letterbox.Within(width, height);

        Assert.Equal(new(x, y, boxWidth, boxWidth * 16 / 9), box);
        Assert.True(Vector2.Distance(new(0, 1280), box.ToScreen(x, y)) < 1.5f);
        Assert.True(Vector2.Distance(new(720, 0), box.ToScreen(x + box.Width - 1, y + box.Height - 1)) < 1.5f);
    }
}
