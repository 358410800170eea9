/*
 * Checks that the movie player keeps time, loops, and turns down files it cannot play. A Picture
 * on the same object shows the current frame.
 */
using Quillane.Engine.Movies;
using Quillane.Engine.Rendering;
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Movies;

public class MoviePlayerTests : WorldTest
{
    [Fact]
    public void A_movie_loops_while_it_plays_and_a_cut_file_is_refused()
    {
        // Each frame is as wide as its number.
        var file = new Movie(
            1,
            [.. Enumerable.Range(1, 3).Select(width => Png.Encode(width, 1, new Color32[width]))]
        ).Encode();
        var path = Path.Combine(App.DataFolder, "movie");
        File.WriteAllBytes(path, file);
        var picture = SceneObject.Create("screen").Add<Picture>();
        var player = picture.Object.Add<MoviePlayer>();

        Assert.True(player.Open($"file:///{path}"));
        Host.Run(1.5f);
        // Opening shows the first frame but does not start the clock, so 1.5 seconds change
        // nothing.
        Assert.Equal(1, picture.Texture!.Width);
        player.Play();
        Host.Run(4.5f);
        // At one frame a second, 4.5 seconds reach index 4, which wraps around three frames to
        // index 1, the picture 2 wide.
        Assert.Equal(2, picture.Texture.Width);

        File.WriteAllBytes(path, file[..^3]);
        Assert.False(player.Open(path));
    }

    [Fact]
    public void A_movie_still_to_be_downloaded_is_not_opened_and_nothing_is_thrown_for_it()
    {
        var player = SceneObject.Create("screen").Add<Picture>().Object.Add<MoviePlayer>();
        var (thrown, thread) = (new List<Exception>(), Environment.CurrentManagedThreadId);
        void Note(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs args)
        {
            // First-chance events also report exceptions that are caught later, and they come from
            // the whole process, so those of other threads are left out.
            if (Environment.CurrentManagedThreadId == thread)
                thrown.Add(args.Exception);
        }

        AppDomain.CurrentDomain.FirstChanceException += Note;
        try
        {
            Assert.False(player.Open($"file:///{Path.Combine(App.DataFolder, "Movies", "never_downloaded.mp4")}"));
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Note;
        }
        Assert.Empty(thrown);
    }
}
