namespace Quillane.Client.Battle;

// The battle's one combo attack lives beside its controller.
public partial class InGameController
{
    CoordinatedAttack? m_CoordinatedAttack;

    public CoordinatedAttack? CoordinatedAttackInfo => (m_CoordinatedAttack ??= Get<CoordinatedAttack>()).OrNull();
}
