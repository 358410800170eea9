/*
 * Keeps the country buttons in step with the server's records and with the choice held in
 * DispatchDefine.CurrentCountryIndex. OnWake links the buttons, Init stores the callback, and
 * InitDisplay loads the sorted records and then chooses the current country again.
 * CheckUnlockEffect goes through that same sorted list, so it does nothing until InitDisplay has
 * loaded it.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>The five country buttons, in the server's records by ascending country id, and their first-opening effects.</summary>
public sealed partial class DispatchCountryButtons : Script
{
    public const string EffectKey = "DispatchCountryButtonsEffectKey{0}";

    public DispatchCountryButton[] m_Buttons = [];
    public SceneObject[] m_ButtonEffects = [];
    readonly List<protocols.DispatchCountry> m_Infos = [];
    Action? m_ClickAction;

    /// <summary>The chosen country's record.</summary>
    public protocols.DispatchCountry? Info =>
        DispatchDefine.CurrentCountryIndex < m_Buttons.Length
            ? m_Buttons[DispatchDefine.CurrentCountryIndex].Info
            : null;

    protected override void OnWake() => LinkButtons();

    public void LinkButtons()
    {
        for (int i = 0; i < m_Buttons.Length; i++)
        {
            m_Buttons[i].Link(i, ClickButton);
            m_ButtonEffects[i].Deactivate();
        }
    }

    public void Init(Action clickAction) => m_ClickAction = clickAction;

    public void InitDisplay()
    {
        m_Infos.Clear();
        if (Networker.Data.HasEntry(DataKeys.DispatchCountries))
            m_Infos.AddRange(Networker.Data.Find(DataKeys.DispatchCountries).OrderBy(country => country.CountryId));
        for (int i = 0; i < Math.Min(m_Infos.Count, m_Buttons.Length); i++)
            m_Buttons[i].Init(m_Infos[i]);
        // Passing false lets the call through although the index is unchanged, so that the
        // callback and the frames follow the fresh records.
        ClickButton(DispatchDefine.CurrentCountryIndex, false);
    }

    /// <summary>Each open country shows its opening effect once an account, by its place under the globe.</summary>
    public void CheckUnlockEffect()
    {
        for (int i = 0; i < Math.Min(m_Infos.Count, m_Buttons.Length); i++)
        {
            if (m_Infos[i].CountryState == protocols.DispatchState.Locked)
                continue;
            var key = string.Format(EffectKey, i);
            if (PrefsStore.GetInt(key) != 0)
                continue;
            // Stored before the effect plays, so that a second call does not start it again. The
            // delay grows with the place: countries at places 0 and 2 start at 0 and 0.2 seconds.
            PrefsStore.SetInt(key, 1);
            var index = i;
            DelayAction(i * 0.1f, () => UnlockEffect(index));
        }
    }

    public void UnlockEffect(int index)
    {
        var effect = m_ButtonEffects[index];
        // Switched off and on again, so that an effect still active from before is activated anew.
        effect.Deactivate();
        effect.Activate();
    }

    public void ClickButton(int index, bool byPlayer)
    {
        if (byPlayer && index == DispatchDefine.CurrentCountryIndex)
            return;
        // Set before the callback, so that Info already gives the new country when it runs; the
        // frames change only after it returns.
        DispatchDefine.CurrentCountryIndex = index;
        m_ClickAction?.Invoke();
        for (int i = 0; i < m_Buttons.Length; i++)
            m_Buttons[i]
                .DisplayBody(i == index ? eDispatchCountryButtonBody.Select : eDispatchCountryButtonBody.Default);
    }

    void DelayAction(float delay, Action action) => StartRoutine(After(delay, action));

    static IEnumerator After(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
