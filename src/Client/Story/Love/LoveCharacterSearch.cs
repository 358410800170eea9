using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The love character list's search field.</summary>
public sealed class LoveCharacterSearch : MonoBase
{
    public TextInput m_Input = null!;

    /// <summary>The cover over the reset button while there is nothing to reset.</summary>
    public SceneObject m_ResetBlind = null!;
    public Action<string>? SearchAction;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Input.Changed.Add(ChangeInput);
        m_ResetBlind.ApplyActive(m_Input.Value.Length == 0);
    }

    public void ChangeInput()
    {
        m_ResetBlind.ApplyActive(m_Input.Value.Length == 0);
        OnClickSearch();
    }

    public void OnClickSearch() => SearchAction?.Invoke(m_Input.Value);

    public void OnClickReset()
    {
        m_Input.Value = "";
        ChangeInput();
    }
}
