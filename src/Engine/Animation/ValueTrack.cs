namespace Quillane.Engine.Animation;

/// <summary>Drives any number on one object, such as an opacity or a field of view. It is never cross-faded.</summary>
public sealed record ValueTrack(string Target, Keyframes<float> Keys, Action<SceneObject, float> Apply);
