using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The combo attack's close: the number of taps counted and the rating that they reached.</summary>
public partial class VantorelAttackFinishDisplayer : MonoBase
{
    public EventCamera? m_Camera;

    /// <summary>One rating mark for each tap threshold, the highest first.</summary>
    public SceneObject[] m_Texts = [];
    public Label m_ComboText = null!;
    protected CoordinatedAttack? m_CoordinatedAttackInfo;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
        m_CoordinatedAttackInfo = BattleExecutor.InGameController?.CoordinatedAttackInfo;
        Display();
    }

    public void Display()
    {
        int count = m_CoordinatedAttackInfo?.ComboCount ?? 0;
        m_ComboText.Text = string.Format(CultureInfo.InvariantCulture, "{0}Combo", count);
        var targets = m_CoordinatedAttackInfo?.TargetComboCounts ?? [];
        for (int i = 0; i < targets.Length; i++)
        {
            if (count < targets[i])
                continue;
            if (i < m_Texts.Length)
            {
                m_Texts[i].Active = true;
                m_Texts[i].ResetTweenAndPlay();
            }
            return;
        }
    }
}
