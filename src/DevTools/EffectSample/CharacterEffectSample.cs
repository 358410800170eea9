using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Places the battle model of one character from the tables, with the sample receiver of animation events on the
/// object of its animator, so that its events can be watched outside a battle.
/// </summary>
public sealed class CharacterEffectSample : MonoBase
{
    public int m_CharacterID;
    public SceneObject? m_CurrentCharacter;
    public DataLoader m_CharacterDataSimpleLoader = null!;

    /// <summary>Where a placed model stands; the scene's root when none is set.</summary>
    public SceneObject? m_ModelRoot;

    public int CharacterID
    {
        get => m_CharacterID;
        set => m_CharacterID = value;
    }

    public DataLoader CharacterDataSimpleLoader => m_CharacterDataSimpleLoader;

    /// <summary>Each call takes a further model from the pool; the one placed before stays where it is.</summary>
    public void CreateCharacter()
    {
        if (DataStorage.Find<CharacterData>(CharacterID) is not { ID: not 0 } row)
        {
            Debug.LogErrorFormat("not found CharacterData id = {0}", CharacterID);
            return;
        }
        if (
            DataStorage.Find<CharResourceData>(row.BaseResource) is not { } resource
            || ObjectPoolHouse.Models.Acquire(resource.ModelResource) is not { } model
        )
            return;
        m_CurrentCharacter = model;
        model.SetParent(m_ModelRoot ?? Object);
        model.ResetTransform();
        if (model.Get<Player>() is { } player)
        {
            player.Id = CharacterID;
            player.TeamId = Team.Ally;
        }
        if (model.GetInChildren<Animator>() is { } animator)
            animator.Object.Add<SampleEffectEventController>();
    }
}
