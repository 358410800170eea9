namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Turns one kind of source into outputs. Every subclass takes part in the build.</summary>
abstract class ContentStep
{
    /// <summary>
    /// Folders, from the repository's root, of code that shapes this step's bytes besides the step's own folder.
    /// A change in any of them makes the step's cached results stale.
    /// </summary>
    public virtual IEnumerable<string> Code => [];

    /// <summary>Says what the step makes. Steps plan side by side, so slow work belongs in the outputs' makers.</summary>
    public abstract void Plan(ContentPlan plan);

    /// <summary>Checks references, once every step has planned.</summary>
    public virtual void Check(ContentPlan plan) { }

    public static ContentStep[] All() =>
        [
            .. typeof(ContentStep)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
                .Select(type => (ContentStep)Activator.CreateInstance(type)!),
        ];
}
