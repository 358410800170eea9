namespace Quillane.Client.Items;

/// <summary>On the figure of the stigma screen: the glow that each socket lights on her while it holds a stigma.</summary>
public sealed class StigmaSocketEffectHolder : Script
{
    public SceneObject?[] m_EquipEffects = [];

    /// <summary>One for each socket, in the sockets' order.</summary>
    public SceneObject?[] EquipEffects => m_EquipEffects;
}
