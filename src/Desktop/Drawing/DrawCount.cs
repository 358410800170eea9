namespace Quillane.Desktop;

/// <summary>The drawings that a device has begun, so that a texture knows whether the present one has used it.</summary>
sealed class DrawCount
{
    public long Number;
}
