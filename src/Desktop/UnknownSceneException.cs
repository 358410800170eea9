namespace Quillane.Desktop;

/// <summary>The command line named a scene that the game does not have.</summary>
sealed class UnknownSceneException(string message) : Exception(message);
