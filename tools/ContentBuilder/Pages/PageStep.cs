namespace Quillane.ContentBuilder.Pages;

/// <summary>Puts the web pages on the content server.</summary>
sealed class PageStep : ContentStep
{
    public override void Plan(ContentPlan plan)
    {
        foreach (var page in plan.Sources("pages", "*.html"))
            plan.Add(Target.Hosted($"pages/{page.Name}.html"), page.Bytes);
    }
}
