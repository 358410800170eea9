namespace Quillane.Tables.Rules;

/// <summary>What exists in the content being built.</summary>
public interface IContentIndex
{
    TableRow? Find(Type table, int id);
    TableRow? Find(Type table, string alias);
    bool Has(ContentKind kind, string name);
}
