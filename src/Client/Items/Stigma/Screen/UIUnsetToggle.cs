using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>A tab of the stigma screen that the screen can grey out and lock while a mount is being chosen.</summary>
public sealed class UIUnsetToggle : Script
{
    public Button m_Button = null!;
    public SceneObject m_Mark = null!;

    /// <summary>The tabs that go off when this one comes on.</summary>
    public UIUnsetToggle[] m_Group = [];

    /// <summary>Runs when the tab comes on with notification.</summary>
    public Action? OnChange;

    /// <summary>The grey cover named "Disable Label", shown while the tab is disabled.</summary>
    SceneObject? m_DisableLabel;
    bool m_Locked;
    bool m_Disabled;

    /// <summary>While false, a set with notification notifies nothing; the tab's first frame sets it again.</summary>
    public bool StartsNotify { get; set; } = true;

    public bool Value { get; private set; }

    public bool Locked
    {
        get => m_Locked;
        set
        {
            m_Locked = value;
            ApplyCollider();
        }
    }

    public bool Disabled => m_Disabled;

    public void Set(bool value, bool notify)
    {
        if (value)
            foreach (var other in m_Group)
                if (other != this)
                    other.Show(false);
        Show(value);
        if (value && notify && StartsNotify)
            OnChange?.Invoke();
    }

    /// <summary>Greys the tab out and, with its collider, takes its taps away.</summary>
    public void DisableToggle(bool includeCollider)
    {
        m_DisableLabel?.Activate();
        if (!includeCollider)
            return;
        m_Disabled = true;
        ApplyCollider();
    }

    public void EnableToggle(bool includeCollider)
    {
        m_DisableLabel?.Deactivate();
        if (!includeCollider)
            return;
        m_Disabled = false;
        ApplyCollider();
    }

    /// <summary>A tap turns the tab on; one that is already on stays as it is.</summary>
    public void OnClick()
    {
        if (m_Locked || m_Disabled || Value)
            return;
        Set(true, notify: true);
    }

    protected override void OnWake() => m_DisableLabel = Object.FindInTree("Disable Label");

    protected override void OnFirstFrame()
    {
        if (StartsNotify && Value)
            OnChange?.Invoke();
        StartsNotify = true;
    }

    void Show(bool value)
    {
        Value = value;
        m_Mark.Active = value;
    }

    void ApplyCollider() => m_Button.Object.ApplyCollider(!(m_Locked || m_Disabled));
}
