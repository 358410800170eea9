namespace Quillane.Engine.Rendering;

/// <summary>Gathers what the cameras see and hands it to the host's device, if there is one.</summary>
public static class Graphics
{
    static readonly DrawList s_list = new();

    static Graphics() => Runtime.Resetting += s_list.Clear;

    /// <summary>Set by a host that can draw.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>The present frame, valid until the next call. Cameras with a target come first, so that it is fresh.</summary>
    public static DrawList Record()
    {
        s_list.Clear();
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is not null)
                s_list.AddPass(cameras[i]);
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is null)
                s_list.AddPass(cameras[i]);
        return s_list;
    }

    /// <summary>
    /// Has the device upload pictures while a scene loads, rather than in the frame of play that first shows them. Without
    /// a device it does nothing, and nothing is decoded.
    /// </summary>
    public static void Prepare(IEnumerable<Texture> textures)
    {
        if (Device is { } device)
            foreach (var texture in textures)
                device.Prepare(texture);
    }

    /// <summary>
    /// Lets the device drop its copies of pictures that stay loaded but out of sight for a while, such as an illustration
    /// whose scene is kept for its next showing: drawing one again uploads it anew. Without a device it does nothing.
    /// </summary>
    public static void Release(IEnumerable<Texture> textures)
    {
        if (Device is { } device)
            foreach (var texture in textures)
                device.Release(texture);
    }

    /// <summary>
    /// Lets the device drop a picture that was drawn into, such as a capture of the screen, as soon as it is done with:
    /// the collector may find it gone only much later, while the next screen's pictures come in beside it.
    /// </summary>
    public static void Discard(RenderTexture texture) => Device?.Discard(texture);

    /// <summary>For the host, between ticks: draws the present frame in the window.</summary>
    public static void DrawFrame() => Device?.Draw(Record(), null);

    /// <summary>The whole screen as it is now, stretched to the given size.</summary>
    public static RenderTexture Capture(int width = Screen.Width, int height = Screen.Height)
    {
        var picture = new RenderTexture(width, height) { Name = "Screen capture" };
        Device?.Draw(Record(), picture);
        return picture;
    }

    internal static void Render(Camera camera)
    {
        if (Device is null || camera.Target is null)
            return;
        s_list.Clear();
        s_list.AddPass(camera);
        Device.Draw(s_list, camera.Target);
    }
}
