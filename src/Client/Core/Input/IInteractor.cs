namespace Quillane.Client.Core;

/// <summary>Something in the 3D scene that can be tapped. It sits on the same object as its collider.</summary>
public interface IInteractor
{
    void OnInteraction();
}
