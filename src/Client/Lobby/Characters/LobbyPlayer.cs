/*
 * Dresses and animates one heroine of the lobby. Setting Id reads her data and puts on the body
 * for her grade from the shared pools; OnStart then begins the rest cycle, and OnCombinedDestroy
 * gives the pooled models back. MakeGraph defines the states that her two touch areas drive
 * through the animator's parameters, so the names, tags and numbers there must agree with
 * LobbyPlayerInteractor. The touch areas also call MakeOnRag when the costume has taken enough
 * touches.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Figures;

namespace Quillane.Client.Lobby;

/// <summary>
/// A heroine on the lobby's turntable, an actor that never fights: dressed for her grade, resting now and then, and
/// answering touches on her head and her body.
/// </summary>
public sealed class LobbyPlayer : SkillCharacter
{
    public const string Rest = "Rest";
    public const string DamagedTrigger = "Damaged";
    public const string DamageType = "DamageType";
    public const string AttractDamaged = "AttractDamaged";
    public const string AttractType = "AttractType";

    public LobbyPlayerInteractor m_InteractorHead = null!;
    public LobbyPlayerInteractor m_InteractorBody = null!;

    [NotCopied]
    ModelParts m_ModelParts = new();
    /// <summary>
    /// Her place on the turntable; a touch area answers only while this equals
    /// DisplayCase.CurrentIndex.
    /// </summary>
    int m_Index;

    public ModelParts Parts => m_ModelParts;
    public Figure Figure => Get<Figure>()!;

    public ICharacterData? DesignedData { get; private set; }
    public CharResourceData? CharacterResourceData { get; private set; }
    public bool NowOnRag { get; private set; }
    /// <summary>
    /// While true, head touches and love motions are ignored. A startling touch sets it, and either
    /// the touch area's timer or the exit from the "startle" state clears it, whichever comes
    /// first.
    /// </summary>
    public bool InteractionLock { get; set; }
    public int Index => m_Index;

    /// <summary>Setting it takes the heroine's row and record, then dresses her for her grade.</summary>
    public override int Id
    {
        get => m_Id;
        set
        {
            // The id is stored first because the steps after it look her rows up by it.
            m_Id = value;
            ApplyDesignedData();
            ApplyCloth();
        }
    }

    public bool UseInteractor
    {
        set
        {
            m_InteractorHead.Object.Active = value;
            m_InteractorBody.Object.Active = value;
        }
    }

    /// <summary>The states of the lobby clips, with the parameters that the touches and the rest cycle set.</summary>
    public static AnimatorGraph MakeGraph(ClipSet clips)
    {
        var graph = new AnimatorGraph();
        // These are the values that MotionBand yields: AttractType 31 leads to "attract31". A
        // value missing here would have no state to go to.
        int[] bands = [11, 21, 31, 41];
        // Touch and startle share one trigger, and DamageType tells them apart: 1 for the small
        // reaction, 2 for the big one.
        When[] touch = [When.Trigger(DamagedTrigger), When.Is(DamageType, 1)];
        When[] startle = [When.Trigger(DamagedTrigger), When.Is(DamageType, 2)];

        // Adds the exits that only "idle" and "rest" have in common. Love motions start from these
        // two alone, so one asked for in another state waits for her return to "idle".
        AnimatorState Calm(AnimatorState state)
        {
            state.To("touch", touch).To("startle", startle);
            foreach (var band in bands)
                state.To($"attract{band}", When.Is(AttractType, band));
            return state;
        }

        Calm(graph.State("idle", clips["idle"], tag: "idle")).To("rest", When.Trigger(Rest));
        Calm(graph.State("rest", clips["rest"], tag: "rest")).Then("idle");
        graph.State("greet", clips["greet"], tag: "idle").To("touch", touch).To("startle", startle).Then("idle");
        // This state has no exit to itself, which is why InteractionHead puts her back to "idle"
        // before a repeated touch.
        graph.State("touch", clips["touch"], tag: "damage").To("startle", startle).Then("idle");
        graph.State("startle", clips["startle"], tag: "damage").With<LobbyInteractionState>().Then("idle");
        // LobbyAttractState sets AttractType back to 0 on entry; otherwise "idle" would start the
        // same motion again as soon as it ended.
        foreach (var band in bands)
            graph
                .State($"attract{band}", clips[$"attract{band}"], tag: "attract")
                .With<LobbyAttractState>()
                .To("attract_touch", When.Trigger(AttractDamaged))
                .Then("idle");
        graph.State("attract_touch", clips["attract_touch"], tag: "attract").Then("idle");
        return graph;
    }

    public void InitData(int id, int index)
    {
        Id = id;
        m_Index = index;
    }

    /// <summary>Tears the costume, once: she changes into her worn model with the crush effect.</summary>
    public void MakeOnRag()
    {
        if (NowOnRag)
            return;
        if (CharacterResourceData is { } resource)
        {
            if (resource.Underwear.IsValidText() && m_Animator is { } animator)
                m_ModelParts.ChangeUnderwareParts(animator, ePartsType.Body, resource.Underwear);
            if (resource.CosCrushEffect.IsValidText())
            {
                if (Resources.Find<SceneObject>(resource.CosCrushEffect) is { } effect)
                    m_AnimationEventController?.Fire(effect);
                else
                    Debug.LogWarning("Change parts effect is null.");
            }
        }
        // Set even when the row names no underwear or effect, so that the touch areas stop
        // counting towards the costume.
        NowOnRag = true;
    }

    public override void ChangeTint(Color color)
    {
        base.ChangeTint(color);
        m_ModelParts.ChangeTint(color);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The touch areas ignore touches until they have an owner, so they are tied to her as she
        // wakes.
        m_ModelParts.RootBone = m_BipedRoot;
        m_InteractorHead.Owner = this;
        m_InteractorBody.Owner = this;
    }

    /// <summary>A heroine of the lobby has no skills, so the start of the battle's units is not run.</summary>
    protected override void OnStart()
    {
        if (m_Id.IsAssigned() && m_Id.FindCharacterData() is { } data)
        {
            DesignedData = data;
            CharacterResourceData = DataStorage.Find<CharResourceData>(data.BaseResource);
        }
        // The delay is drawn once, between 10 and CharacterMotion in whichever order they stand:
        // 25 gives 10 to 25 seconds, 4 gives 4 to 10. RestCycle then repeats with that same delay.
        if (CharacterResourceData is { } resource)
            StartRoutine(
                RestCycle(Rng.Range(Math.Min(10f, resource.CharacterMotion), Math.Max(10f, resource.CharacterMotion)))
            );
    }

    /// <summary>
    /// Gives back what ApplyCloth took from the pools, under the same paths. Nothing is released
    /// when her row was not found or the pools are already gone.
    /// </summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (!m_Id.IsAssigned() || CharacterResourceData is not { } resource || !ObjectPoolHouse.Valid)
            return;
        if (BodyPath(resource).IsValidText())
            ObjectPoolHouse.LobbyBodies.Release(BodyPath(resource));
        if (resource.Underwear.IsValidText())
            ObjectPoolHouse.LobbyUnderwares.Release(resource.Underwear);
    }

    IEnumerator RestCycle(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            m_Animator?.SetTrigger(Rest);
        }
    }

    /// <summary>
    /// Grades 5 and 6 have bodies of their own; every other grade wears the basic cloth.
    /// </summary>
    string BodyPath(CharResourceData resource) =>
        Grade switch
        {
            5 => resource.Cloth_2,
            6 => resource.Cloth_3,
            _ => resource.Cloth,
        };

    /// <summary>
    /// Does nothing without an id, a row and an animator. The scale is set even when no body could
    /// be put on; ModelSize is a percentage, so 95 gives 0.95.
    /// </summary>
    void ApplyCloth()
    {
        if (!m_Id.IsAssigned() || m_Id.FindCharacterData() is not { } data || m_Animator is not { } animator)
            return;
        if (DataStorage.Find<CharResourceData>(data.BaseResource) is { ID: > 0 } resource)
        {
            var path = BodyPath(resource);
            if (path.IsValidText() && ObjectPoolHouse.Valid && ObjectPoolHouse.LobbyBodies.Acquire(path) is { } body)
            {
                // The worn body is found through the parts info, so it must be destroyed before
                // that info is cleared.
                if (m_ModelParts.FindParts(ePartsType.Body) is { PartsObject: { } worn } && worn.Exists())
                    worn.DestroyNow();
                m_ModelParts.ClearPartsInfo();
                m_ModelParts.AddPartsInfo(ePartsType.Body, m_ModelParts.CreateParts(animator, body));
                body.Deactivate();
            }
            // Asked for while dressing, although it is worn only once MakeOnRag runs.
            if (resource.Underwear.IsValidText() && ObjectPoolHouse.Valid)
                ObjectPoolHouse.LobbyUnderwares.Prepare(resource.Underwear);
        }
        // A row without a size keeps the model's own rather than shrinking it away.
        animator.Object.LocalScale = new(data.ModelSize > 0 ? data.ModelSize * 0.01f : 1);
    }
}
