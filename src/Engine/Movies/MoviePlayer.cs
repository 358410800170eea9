using Quillane.Engine.Widgets;

namespace Quillane.Engine.Movies;

/// <summary>Loops a movie file in real time on the <see cref="Picture"/> of its object.</summary>
public sealed class MoviePlayer : Component
{
    Movie? _movie;
    float _time;
    int _shownFrame = -1;

    /// <summary>Starts each movie as it is opened.</summary>
    public bool AutoPlay { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Shows the first frame of a file, given by path or "file:" address. False when it cannot be read.</summary>
    public bool Open(string location)
    {
        (_movie, _time, _shownFrame, IsPlaying) = (null, 0, -1, AutoPlay);
        var path = location.StartsWith("file:") ? location["file:".Length..].TrimStart('/') : location;
        var file = path == location || Path.IsPathRooted(path) ? path : $"/{path}";
        // A movie that is still to be downloaded is no fault: its screen shows a picture in its place.
        if (!File.Exists(file))
        {
            Log.Warning($"The movie {location} is not there to be played.");
            return false;
        }
        try
        {
            _movie = Movie.Decode(File.ReadAllBytes(file));
            ShowFrame(_movie);
            return true;
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The movie {location} cannot be played: {exception.Message}");
            _movie = null;
            return false;
        }
    }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying || _movie is null)
            return;
        _time = (_time + Clock.RealDelta) % _movie.Length;
        ShowFrame(_movie);
    }

    void ShowFrame(Movie movie)
    {
        var frame = (int)(_time * movie.FrameRate) % movie.Frames.Count;
        if (frame != _shownFrame)
            Get<Picture>()?.Texture = Texture.FromImage(movie.Frames[frame]);
        _shownFrame = frame;
    }
}
