namespace Quillane.Client.Core;

/// <summary>A controller whose sequence is made of shakes.</summary>
public sealed class ShakeObjectActionController : ObjectActionController
{
    public ShakeObjectActionStruct[] ShakeObjectActionStructs = [];

    protected override void OnStart()
    {
        base.OnStart();
        m_ObjectActionStructs = [.. ShakeObjectActionStructs];
    }
}
