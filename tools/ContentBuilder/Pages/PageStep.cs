namespace Quillane.ContentBuilder.Pages;

/// <summary>Puts the web pages on the content server, and the list of its movies, of which there are none yet.</summary>
sealed class PageStep : ContentStep
{
    public override void Plan(ContentPlan plan)
    {
        foreach (var page in plan.Sources("pages", "*.html"))
            plan.Add(Target.Hosted($"pages/{page.Name}.html"), page.Bytes);
        plan.Add(Target.Hosted("movies/MovieList.txt"), []);
    }
}
