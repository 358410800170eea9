namespace Quillane.Engine.Rendering;

/// <summary>What a host gives the engine to turn draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws the list before it returns.</summary>
    /// <param name="screen">Takes the place of the window for cameras that have no target of their own.</param>
    void Draw(DrawList list, RenderTexture? screen);

    /// <summary>Straight alpha, top row first.</summary>
    Color32[] ReadPixels(RenderTexture texture);
}
