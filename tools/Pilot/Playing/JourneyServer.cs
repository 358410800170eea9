namespace Quillane.Pilot;

/// <summary>The local server of a journey. The server project does not listen yet, so its steps fail.</summary>
sealed class JourneyServer(PilotOptions options)
{
    public string Address => "";

    public void FollowClock() { }

    public void Start() => Prepare(options.DataFolder);

    public void Stop() { }

    public void FailNext(int count) => Start();

    public string Prepare(string kind) =>
        throw new JourneyException("There is no local server: begin with a scene step.");
}
