namespace Quillane.Client.Items;

/// <summary>A cover over the comparison, which a settings row takes away.</summary>
public sealed class StigmaCompareLock : Script
{
    public SceneObject? m_Lock;

    public void Display()
    {
        var row = DataStorage.Find<DefaultSettingData>("stigma_compare_lock");
        m_Lock?.Active = !(row is { ID: not 0 } && row.Value1 == 1);
    }

    protected override void OnWake() => Display();
}
