namespace Quillane.Client.BattleUI;

/// <summary>The victory screen of the story-like modes.</summary>
public partial class BattleClearScene : CommonScene
{
    public const string SceneName = "BattleClear";

    static readonly List<ulong> m_PlayDeckCharacterIds = [];

    /// <summary>The unique ids of the deck that played the battle, in slot order, 0 for an empty slot.</summary>
    public static IReadOnlyList<ulong> PlayDeckCharacterIds => m_PlayDeckCharacterIds;

    /// <summary>Remembers the deck that the next battle is played with.</summary>
    public static void AddPlayDeckCharacterIds(IEnumerable<ulong> characterIds)
    {
        m_PlayDeckCharacterIds.Clear();
        m_PlayDeckCharacterIds.AddRange(characterIds);
    }
}
