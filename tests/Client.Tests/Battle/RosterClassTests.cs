using System.Text;
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// The roster's per-character classes are written from the roster table. Set VANTOREL_WRITE_ROSTER=1 to write them
/// again after changing the table.
/// </summary>
public sealed class RosterClassTests
{
    const string Table = "src/Client/Battle/Roster/roster.csv";
    const string Output = "src/Client/Battle/Roster/Generated/RosterClasses.cs";

    [Fact]
    public void The_roster_classes_are_those_that_the_roster_table_gives()
    {
        var root = RepositoryRoot();
        var written = Write(File.ReadAllLines(Path.Combine(root, Table)));
        var path = Path.Combine(root, Output);
        if (Environment.GetEnvironmentVariable("VANTOREL_WRITE_ROSTER") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".tmp", written);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        Assert.Equal(written, File.ReadAllText(path));
    }

    [Fact]
    public void Every_character_has_nine_classes_and_its_skills_play_the_motions_of_the_table()
    {
        var rows = File.ReadAllLines(Path.Combine(RepositoryRoot(), Table))
            .Skip(1)
            .Select(line => line.Split(','))
            .ToArray();
        Assert.Equal(93, rows.Length);
        var assembly = typeof(Zedazar).Assembly;
        foreach (var row in rows)
        {
            string name = row[0];
            foreach (string suffix in Suffixes)
                Assert.NotNull(assembly.GetType($"Quillane.Client.Battle.{name}{suffix}"));
            var actor = assembly.GetType($"Quillane.Client.Battle.{name}")!;
            Assert.Equal(row[1], actor.BaseType!.Name);
            var builder = (ZedazarSkillBuilder)
                Activator.CreateInstance(assembly.GetType($"Quillane.Client.Battle.{name}SkillBuilder")!)!;
            Assert.Null(builder.ActiveBuilder.Build(0));
            Assert.Equal(row[2], MotionOf(builder.Build(1)));
            Assert.Equal(row[3], MotionOf(builder.ActiveBuilder.Build(1)));
            Assert.Equal(row[4], MotionOf(builder.SupportBuilder.Build(1)));
        }
    }

    static readonly string[] Suffixes =
    [
        "",
        "NormalSkill",
        "ActiveSkill",
        "SupportSkill",
        "PassiveSkill",
        "SkillBuilder",
        "ActiveSkillBuilder",
        "SupportSkillBuilder",
        "PassiveSkillBuilder",
    ];

    static string? MotionOf(object? skill) =>
        skill
            ?.GetType()
            .GetFields()
            .Select(field => field.GetValue(skill))
            .OfType<ActorMotion>()
            .Single()
            .GetType()
            .Name;

    /// <summary>The text of the generated file for the table's lines, header first.</summary>
    static string Write(string[] lines)
    {
        var text = new StringBuilder();
        text.Append(
            """
            // Generated from roster.csv by RosterClassTests; do not edit. Each character has its actor class, its skill
            // builders and its skills, which play the motions of the table.
            #nullable enable
            using Quillane.Client.Core;

            namespace Quillane.Client.Battle;

            """
        );
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            var (name, baseClass, normal, active, support, illustrationTest, dovuType) = (
                cells[0],
                cells[1],
                cells[2],
                cells[3],
                cells[4],
                cells[5],
                cells[6]
            );
            text.Append('\n');
            text.Append($"public class {name} : {baseClass}\n{{\n");
            text.Append($"    static readonly {name}SkillBuilder m_{name}SkillBuilder = new();\n\n");
            text.Append($"    public override SkillBuilder TakeSkillBuilder() => m_{name}SkillBuilder;\n");
            if (dovuType.Length > 0)
            {
                text.Append("\n    protected override void OnStart()\n    {\n");
                text.Append($"        DovuType = eDovuType.{dovuType};\n        base.OnStart();\n    }}\n");
            }
            if (dovuType == "Boss")
                text.Append("\n    public override void MakeOnRag() => MakeBossOnRag();\n");
            // The prototype enemy marks its costume-break cut-in in the log before showing it.
            if (name == "DovuProto")
            {
                text.Append("\n    public override void DisplayDamageIllust()\n    {\n");
                text.Append("        Debug.LogFormat(\"--------------------- DisplayDamageIllust\");\n");
                text.Append("        base.DisplayDamageIllust();\n    }\n");
            }
            text.Append("}\n\n");
            text.Append($"public class {name}SkillBuilder : ZedazarSkillBuilder\n{{\n");
            text.Append($"    public {name}SkillBuilder()\n    {{\n");
            text.Append($"        ActiveBuilder = new {name}ActiveSkillBuilder();\n");
            text.Append($"        SupportBuilder = new {name}SupportSkillBuilder();\n");
            text.Append($"        PassiveBuilder = new {name}PassiveSkillBuilder();\n    }}\n\n");
            text.Append($"    public override ISkill? Build(int skillId) => new {name}NormalSkill(skillId);\n}}\n\n");
            Builder(text, name, "Active", "ZedazarActiveSkillBuilder");
            Builder(text, name, "Support", "ZedazarActiveSkillBuilder");
            Builder(text, name, "Passive", "ZedazarPassiveSkillBuilder");
            Skill(text, name, "Normal", "ZedazarActiveSkill", normal);
            ActiveSkill(text, name, active, illustrationTest == "flag" ? "m_EnabledSpineillust" : "EnabledSpineIllust");
            Skill(text, name, "Support", "ZedazarActiveSubSkill", support);
            text.Append($"public class {name}PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);\n");
        }
        return text.ToString();
    }

    static void Builder(StringBuilder text, string name, string kind, string baseClass)
    {
        text.Append($"public class {name}{kind}SkillBuilder : {baseClass}\n{{\n");
        text.Append(
            $"    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new {name}{kind}Skill(skillId) : null;\n}}\n\n"
        );
    }

    static void Skill(StringBuilder text, string name, string kind, string baseClass, string motion)
    {
        text.Append($"public class {name}{kind}Skill(int skillId) : {baseClass}(skillId)\n{{\n");
        text.Append($"    public ActorMotion {motion} = new {motion}();\n\n");
        text.Append("    public override void Start()\n    {\n        base.Start();\n");
        text.Append($"        if (Owner is {{ }} user)\n            {motion}.Play(user);\n    }}\n}}\n\n");
    }

    /// <summary>An active skill hands its start to the skill cut-in when its illustration test passes.</summary>
    static void ActiveSkill(StringBuilder text, string name, string motion, string illustrationTest)
    {
        text.Append($"public class {name}ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)\n{{\n");
        text.Append($"    public ActorMotion {motion} = new {motion}();\n\n");
        text.Append("    public override void Start()\n    {\n");
        text.Append(
            $"        if (!this.StartThroughIllust({illustrationTest}, Begin))\n            Begin();\n    }}\n\n"
        );
        text.Append("    void Begin()\n    {\n        base.Start();\n");
        text.Append($"        if (Owner is {{ }} user)\n            {motion}.Play(user);\n    }}\n}}\n\n");
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository was not found above the tests.");
    }
}
