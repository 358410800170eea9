using Quillane.Client.Core;

/// <summary>The screen of the popup sample: a button that only logs, and the two popups to stack over it.</summary>
public sealed partial class Main : SceneBase
{
    public const string SceneName = "AdditiveSample";

    public void OnClick() => Debug.Log("Clicked: Main");

    public void OnOpenAdd1() => Add1.Show();

    public void OnOpenAdd2() => Add2.Show();
}
