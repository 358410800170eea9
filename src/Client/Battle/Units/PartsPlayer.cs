using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A unit whose model is built from parts: cloth by grade, add-on effects, tint and the red hit blink.</summary>
public class PartsPlayer : Player, IPartsPlayer
{
    [NotCopied]
    protected ModelParts m_ModelParts = new();

    public IModelParts Parts => m_ModelParts;

    public override void ChangeTint(Color color)
    {
        base.ChangeTint(color);
        m_ModelParts.ChangeTint(color);
    }

    public override IEnumerator ApplyHitBlink(float duration)
    {
        m_ModelParts.ChangeTint(Color.Red);
        m_EmotionExpresser?.ChangeTint(Color.Red);
        yield return Wait.Seconds(duration);
        m_ModelParts.ChangeTint(Color.White);
        m_EmotionExpresser?.ChangeTint(Color.White);
        m_HitBlink = null;
    }

    /// <summary>The meshes of a figure that are its parts, by kind.</summary>
    static readonly (ePartsType Type, string Name)[] s_FigureParts =
    [
        (ePartsType.Hair, "hair"),
        (ePartsType.Face, "face"),
        (ePartsType.Emotion, "emotion"),
        (ePartsType.Body, "body"),
        (ePartsType.Weapon, "weapon"),
    ];

    /// <summary>Dresses the figure in the cloth of its grade, built on its skeleton as its body part.</summary>
    public void ApplyCloth()
    {
        if (Get<Figures.Figure>() is not { } figure || m_Animator is not { } animator)
            return;
        RecordParts(figure);
        if (!Id.IsAssigned() || ResourceOf() is not { } resource)
            return;
        string path = ClothOf(resource);
        if (path.IsNullOrEmpty())
            return;
        var body = m_ModelParts.FindParts(ePartsType.Body);
        if (body?.PartsObject is { } worn && worn.Exists() && worn.Name == Path.GetFileName(path))
            return;
        if (ObjectPoolHouse.Valid && ObjectPoolHouse.Bodies.Acquire(path) is { } costume)
        {
            costume.Deactivate();
            if (body is null)
                m_ModelParts.AddPartsInfo(ePartsType.Body, m_ModelParts.CreateParts(animator, costume));
            else
                m_ModelParts.ChangeParts(animator.Object, ePartsType.Body, costume, destroy: true);
        }
        if (resource.Underwear.IsValidText() && ObjectPoolHouse.Valid)
            ObjectPoolHouse.Underwares.Prepare(resource.Underwear);
    }

    /// <summary>The parts that the figure comes with, recorded once.</summary>
    void RecordParts(Figures.Figure figure)
    {
        if (m_ModelParts.Infos.Length > 0)
            return;
        m_ModelParts.RootBone ??= figure.RootBone;
        foreach (var (type, name) in s_FigureParts)
        {
            if (figure.Part(name) is { } part)
                m_ModelParts.AddPartsInfo(type, part);
        }
    }

    /// <summary>Fires the character's add-on template on the unit, after clearing what it attached before.</summary>
    public void ApplyAddOn()
    {
        if (!Id.IsAssigned() || Id.FindCharacterData() is not { } row || row.AddOnParts.IsNullOrEmpty())
            return;
        if (Resources.Find<SceneObject>(row.AddOnParts) is not { } template)
        {
            Debug.LogErrorFormat("not found CharacterData AddOnParts = [{0}]", row.AddOnParts);
            return;
        }
        // A second dressing takes away what the first attached, so the add-on is never doubled.
        EffectEventClip.ClearReferenceCase(template, this);
        m_AnimationEventController?.Fire(template);
    }

    public override void ApplyDesignedData()
    {
        base.ApplyDesignedData();
        ApplyCloth();
        ApplyAddOn();
        if (Object.IsZeroScale())
            m_ObjectLinkPoint.Disappear();
    }

    public override void ApplyDesignedData(ICharacterData data)
    {
        base.ApplyDesignedData(data);
        m_ModelParts.RootBone = BipedRoot;
    }

    protected CharResourceData? ResourceOf() =>
        Id.FindCharacterData() is { } row ? DataStorage.Find<CharResourceData>(row.BaseResource) : null;

    protected override void OnStart()
    {
        base.OnStart();
        ApplyCloth();
    }

    /// <summary>Gives the pools back the cloth of the unit's grade and its worn costume.</summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (!Id.IsAssigned() || ResourceOf() is not { } resource || !ObjectPoolHouse.Valid)
            return;
        if (ClothOf(resource).IsValidText())
            ObjectPoolHouse.Bodies.Release(ClothOf(resource));
        if (resource.Underwear.IsValidText())
            ObjectPoolHouse.Underwares.Release(resource.Underwear);
    }

    string ClothOf(CharResourceData resource) =>
        Grade switch
        {
            5 => resource.Cloth_2,
            6 => resource.Cloth_3,
            _ => resource.Cloth,
        };
}
