using Quillane.Client.Figures;
using Quillane.Engine.Animation;
using Quillane.Engine.Physics;

namespace Quillane.Client.Lobby;

/// <summary>
/// A heroine on the lobby's turntable: dressed for her grade, resting now and then, and answering touches on her head
/// and her body.
/// </summary>
public sealed class LobbyPlayer : MonoBase
{
    public const string Rest = "Rest";
    public const string Damaged = "Damaged";
    public const string DamageType = "DamageType";
    public const string AttractDamaged = "AttractDamaged";
    public const string AttractType = "AttractType";

    public LobbyPlayerInteractor m_InteractorHead = null!;
    public LobbyPlayerInteractor m_InteractorBody = null!;

    int m_Id;
    int m_Index;
    string m_BodyPath = "";

    public Figure Figure => Get<Figure>()!;
    public Animator Animator => Figure.Animator;

    public ICharacterData? DesignedData { get; private set; }
    public CharResourceData? CharacterResourceData { get; private set; }
    public CharacterPacket? CharacterInfo { get; set; }
    public int Grade { get; private set; }
    public bool NowOnRag { get; private set; }
    public bool InteractionLock { get; set; }
    public int Index => m_Index;

    public int Id
    {
        get => m_Id;
        set
        {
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
        int[] bands = [11, 21, 31, 41];
        When[] touch = [When.Trigger(Damaged), When.Is(DamageType, 1)];
        When[] startle = [When.Trigger(Damaged), When.Is(DamageType, 2)];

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
        graph.State("touch", clips["touch"], tag: "damage").To("startle", startle).Then("idle");
        graph.State("startle", clips["startle"], tag: "damage").With<LobbyInteractionState>().Then("idle");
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
        m_Index = index;
        Id = id;
    }

    public void MakeOnRag()
    {
        if (NowOnRag)
            return;
        if (CharacterResourceData is { } resource)
        {
            if (resource.Underwear.IsValidText() && Resources.Find<SceneObject>(resource.Underwear) is { } worn)
            {
                Figure.Part("body")?.DestroyNow();
                Figure.Wear(worn);
            }
            if (
                resource.CosCrushEffect.IsValidText()
                && Resources.Find<SceneObject>(resource.CosCrushEffect) is { } effect
            )
                effect.Copy().SetParent(Object);
            else if (resource.CosCrushEffect.IsValidText())
                Debug.LogWarning("Change parts effect is null.");
        }
        NowOnRag = true;
    }

    public void ChangeTint(Color color)
    {
        foreach (var renderer in Object.GetAllInChildren<Engine.Rendering.SkinnedMeshRenderer>())
            renderer.Material.Color = color;
    }

    public void ApplyDesignedData()
    {
        DesignedData = m_Id.FindCharacterData();
        Grade = CharacterInfo?.Grade ?? DesignedData?.Grade ?? 1;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_InteractorHead.Owner = this;
        m_InteractorBody.Owner = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Id > 0 && DesignedData is { } data)
            CharacterResourceData = DataStorage.Find<CharResourceData>(data.BaseResource);
        if (CharacterResourceData is { CharacterMotion: > 0 } resource)
        {
            var (low, high) = (Math.Min(10f, resource.CharacterMotion), Math.Max(10f, resource.CharacterMotion));
            StartRoutine(RestCycle(Rng.Range(low, high)));
        }
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (m_Id > 0 && CharacterResourceData is { } resource && ObjectPoolHouse.Valid)
        {
            if (m_BodyPath.IsValidText())
                ObjectPoolHouse.LobbyBodies.Release(m_BodyPath);
            if (resource.Underwear.IsValidText())
                ObjectPoolHouse.LobbyUnderwares.Release(resource.Underwear);
        }
    }

    IEnumerator RestCycle(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            Animator.SetTrigger(Rest);
        }
    }

    void ApplyCloth()
    {
        if (m_Id <= 0 || DesignedData is not { } data)
            return;
        if (DataStorage.Find<CharResourceData>(data.BaseResource) is { ID: > 0 } resource)
        {
            m_BodyPath = Grade switch
            {
                5 => resource.Cloth_2,
                6 => resource.Cloth_3,
                _ => resource.Cloth,
            };
            if (m_BodyPath.IsValidText() && Resources.Find<SceneObject>(m_BodyPath) is { } body)
            {
                Figure.Part("body")?.DestroyNow();
                Figure.Wear(body);
            }
        }
        Animator.Object.LocalScale = new(data.ModelSize > 0 ? data.ModelSize * 0.01f : 1);
    }
}
