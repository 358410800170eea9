/*
 * Shows a list of gained pieces in a fixed row of slots. Display leaves the list in a static field
 * and asks for the scene by name; once started, the scene gives each entry the slot of the same
 * index and switches the other slots off. The list is dropped when the scene is destroyed.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The stigma pieces that were just gained, each kind in its own slot.</summary>
public sealed partial class StigmaDisassemblePopupScene : AdditiveIllustScene
{
    public const string SceneName = "PiecePopup";

    static StigmaDisassembleInfo[]? m_DisassembleInfos;

    static StigmaDisassemblePopupScene() => Runtime.Defaults(() => m_DisassembleInfos = null);

    EventCamera m_Camera = null!;
    SceneObject[] m_StigmaMaterials = [];
    readonly Label[] m_MaterialNames = new Label[Slots];

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Display(StigmaDisassembleInfo[] infos)
    {
        // Has to be set before Show, since Init reads it from the static field.
        m_DisassembleInfos = infos;
        Show(SceneName);
    }

    public void OnClickClose()
    {
        Debug.Log("OnClickClose");
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Init();
    }

    protected override void OnCombinedDestroy()
    {
        m_DisassembleInfos = null;
        base.OnCombinedDestroy();
    }

    void Init()
    {
        // With three infos, slots 0 to 2 are filled and 3 to 7 are switched off.
        for (var i = 0; i < m_StigmaMaterials.Length; i++)
        {
            if (m_DisassembleInfos is { } infos && i < infos.Length)
                MakeMaterial(i, infos[i].ItemId, infos[i].ItemCount);
            else
                m_StigmaMaterials[i].Deactivate();
        }
    }

    void MakeMaterial(int index, int itemId, int itemCount)
    {
        if (index < 0 || index >= m_StigmaMaterials.Length)
            return;
        var slot = m_StigmaMaterials[index];
        var card = slot.GetInChildren<StigmaMaterialCard>(includeInactive: true);
        var row = DataStorage.Find<StigmapieceData>(itemId);
        // Gained drops zero changes but lets negative ones through: 5 before and 3 after gives -2,
        // which ends here. The slot stays empty and later entries do not move up.
        if (itemCount < 1 || row is null || card is null)
        {
            slot.Deactivate();
            return;
        }
        slot.Activate();
        card.Reset(row, itemCount);
        m_MaterialNames[index].Text = row.Name.FindDescription();
    }
}
