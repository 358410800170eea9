using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>A full scene with nothing of its own: the base's popup history and tasks, and no more.</summary>
public sealed partial class EmptySceneBase : SceneBase
{
    public const string SceneName = "EmptyScene";
}
