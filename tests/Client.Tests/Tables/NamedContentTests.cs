/*
 * Checks that the scene and template names held in table rows lead to something the client can
 * load. Each table of the catalogue accepts a NamedContent visitor, which reads the columns marked
 * with a ContentAttribute and gathers the names in Places. The test then drops the names listed in
 * NotBuilt.txt and looks up the rest through Exists, which needs the client started beforehand.
 */
using System.Reflection;
using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.Tables;
using Quillane.Tables.Rules;

namespace Quillane.Client.Tests.Tables;

/// <summary>The content builder cannot see the client's code, so the scenes and templates that rows name are sought here.</summary>
public class NamedContentTests
{
    [Fact]
    public void Every_scene_and_template_that_a_row_names_exists_or_is_listed_as_not_built()
    {
        using var host = new HeadlessHost();
        GameClient.Start(new() { FirstScene = null, UsesLocalContent = true });
        var notBuilt = File.ReadLines("Tables/NotBuilt.txt").ToHashSet();
        var named = new NamedContent(TableCatalogue.LoadAll(ContentFolder.Root));
        foreach (var table in TableCatalogue.All)
            table.Accept(named);

        string[] missing =
        [
            .. named
                .Places.Where(entry => !notBuilt.Contains(entry.Key.Name) && !Exists(entry.Key.Kind, entry.Key.Name))
                .Select(entry => $"{entry.Value}: {entry.Key.Name}"),
        ];
        // Without this, a visitor that gathered nothing would let the test pass.
        Assert.NotEmpty(named.Places);
        Assert.True(missing.Length == 0, string.Join('\n', missing));
    }

    /// <summary>
    /// Scenes are looked up in the catalogue by name, whereas a template has to load as a
    /// SceneObject.
    /// </summary>
    static bool Exists(ContentKind kind, string name) =>
        kind == ContentKind.Scene ? SceneCatalogue.Contains(name) : Resources.Find<SceneObject>(name) is not null;

    /// <summary>Each name with the first cell that holds it.</summary>
    sealed class NamedContent(TableStore tables) : ITableVisitor
    {
        public Dictionary<(ContentKind Kind, string Name), string> Places { get; } = [];

        public void Visit<T>(TableStorage storage)
            where T : TableRow, new()
        {
            // A column holds either one name or an array of them; a single name is wrapped in an
            // array so that both take the same path. Empty names mean that the row names nothing.
            var cells =
                from column in TableSchema.Of(typeof(T)).Columns
                from rule in column.Property.GetCustomAttributes<ContentAttribute>()
                where rule.Kind is ContentKind.Scene or ContentKind.Template
                from row in tables.All<T>()
                from name in column.Get(row) as string[] ?? [(string)column.Get(row)]
                where name != ""
                select (rule.Kind, name, Place: $"{typeof(T).Name} {row.ID} {column.Name}");
            // TryAdd keeps the first place, so a name used by many rows is reported once.
            foreach (var (kind, name, place) in cells)
                Places.TryAdd((kind, name), place);
        }
    }
}
