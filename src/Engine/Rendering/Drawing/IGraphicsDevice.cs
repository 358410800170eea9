namespace Quillane.Engine.Rendering;

/// <summary>What a host gives the engine to turn draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws the list before it returns.</summary>
    /// <param name="screen">Takes the place of the window for cameras that have no target of their own.</param>
    void Draw(DrawList list, RenderTexture? screen);

    /// <summary>Readies a texture for drawing now, so that the frame that first shows it has less to do.</summary>
    void Prepare(Texture texture) { }

    /// <summary>
    /// Drops the device's copy of a texture that will not be drawn for a while, once a drawing no longer shows it: the
    /// objects that showed it may go only at the end of the frame. Drawing it later uploads it again.
    /// </summary>
    void Release(Texture texture) { }

    /// <summary>
    /// Drops the device's copy of a picture that cameras drew into and that nothing will show again, once a drawing no
    /// longer shows it, rather than when the collector finds it gone. Drawing it later shows it clear.
    /// </summary>
    void Discard(RenderTexture texture) { }

    /// <summary>Straight alpha, top row first.</summary>
    Color32[] ReadPixels(RenderTexture texture);

    /// <summary>What the driver says of itself, for developers' eyes.</summary>
    GraphicsInfo Info => new(ToString() ?? "", "", "", 0);
}

/// <param name="Version">The version of the graphics interface.</param>
/// <param name="ShadingLevel">The version of the shading language.</param>
/// <param name="MaxTextureSize">The widest texture in pixels, or 0 when unknown.</param>
public sealed record GraphicsInfo(string Name, string Version, string ShadingLevel, int MaxTextureSize);
