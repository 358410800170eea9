using Quillane.Client.Core;

namespace Quillane.Client.Figures;

/// <summary>Offers costumes as templates and places as scenes. Figures are offered by the areas that give them actors.</summary>
public sealed class FiguresArea : GameArea
{
    public static readonly string[] Places = ["plaza", "harbor", "rift", "terrace", "hangar"];

    public override void Register()
    {
        Templates.RegisterFamily(FigureFactory.Shared.Costume);
        foreach (string name in Places)
            SceneCatalogue.Register(name, () => FigureFactory.Shared.Place(name) ?? Missing(name));
    }

    static SceneObject Missing(string name)
    {
        Debug.LogErrorFormat("Missing asset: the scenery of \"{0}\".", name);
        return new(name);
    }
}
