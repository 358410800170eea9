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

    /// <summary>Dresses the figure in the cloth of its grade.</summary>
    public void ApplyCloth()
    {
        if (!Id.IsAssigned() || ResourceOf() is not { } resource)
            return;
        string path = Grade switch
        {
            5 => resource.Cloth_2,
            6 => resource.Cloth_3,
            _ => resource.Cloth,
        };
        if (path.IsNullOrEmpty() || Get<Figures.Figure>() is not { } figure)
            return;
        if (figure.Part("body") is { } body && body.Name == Path.GetFileName(path))
            return;
        if (ObjectPoolHouse.Valid && ObjectPoolHouse.Bodies.Acquire(path) is { } costume)
        {
            figure.Part("body")?.DestroyNow();
            figure.Wear(costume);
            costume.Active = false;
        }
        if (resource.Underwear.IsValidText() && ObjectPoolHouse.Valid)
            ObjectPoolHouse.Underwares.Prepare(resource.Underwear);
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
}
