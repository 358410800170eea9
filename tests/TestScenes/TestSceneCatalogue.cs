namespace Quillane.TestScenes;

/// <summary>Scenes that only journeys open. Every <see cref="GameArea"/> of this project is found and registered.</summary>
public static class TestSceneCatalogue
{
    public static void Register()
    {
        foreach (var type in typeof(TestSceneCatalogue).Assembly.GetTypes())
            if (type.IsSubclassOf(typeof(GameArea)) && !type.IsAbstract)
                ((GameArea)Activator.CreateInstance(type)!).Register();
    }
}
