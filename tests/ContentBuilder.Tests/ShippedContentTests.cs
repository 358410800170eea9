/*
 * Checks the built content for the rules that the game relies on: matching difficulties, rows
 * known by number, complete level tables, and files and sounds that are present and usable. The
 * tables are loaded once from the build output and shared, so the content must have been built
 * beforehand. Most tests only query those tables. The soulmate and sound tests also open the
 * bundles, reading entries by offset and length from each bundle's index. Small helpers turn asset
 * paths into bundle names and built-in files.
 */
using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.Engine.Audio;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Tests;

/// <summary>What the game's code takes for granted of the content that ships, checked on the built tables and bundles.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// The folders are kept beside the tables because the file checks need the same output that the
    /// tables were read from.
    /// </summary>
    static readonly Lazy<(BuildFolders Folders, TableStore Tables)> s_shipped = new(() =>
    {
        var folders = BuildFolders.Of(RepositoryRoot());
        return (folders, TableCatalogue.LoadAll(folders.Output));
    });

    static TableStore Tables => s_shipped.Value.Tables;
    static string Output => s_shipped.Value.Folders.Output;

    /// <summary>
    /// The three stage tables share an interface, so one check can cover them; a stage's own type
    /// is tested where a rule differs.
    /// </summary>
    static IStageData[] AllStages =>
        [.. Tables.All<StageData>(), .. Tables.All<PVPStageData>(), .. Tables.All<PrologueStageData>()];

    static ICharacterData[] AllCharacters => [.. Tables.All<CharacterData>(), .. Tables.All<CharEnemyData>()];

    [Fact]
    public void The_three_difficulties_mirror_each_other_episode_for_episode_and_stage_for_stage()
    {
        var episodes = Tables.All<EpisodeData>().ToLookup(episode => episode.Difficulty);
        var stages = Tables.All<StageData>(stage => stage.ID > 0).ToLookup(stage => stage.Difficulty);
        // The lookup has one group for each difficulty that occurs, so a stray fourth value fails
        // here even though the loop below would pass it by.
        Assert.Equal(3, episodes.Count);
        foreach (var difficulty in (int[])[1, 2, 3])
        {
            // The remainder drops the difficulty from the id: 101, 201 and 301 all give 1. The
            // sequences are compared in table order, so rows in a different order fail as well.
            Assert.Equal(
                episodes[1].Select(episode => (episode.ID % 100, episode.Number)),
                episodes[difficulty].Select(episode => (episode.ID % 100, episode.Number))
            );
            Assert.All(episodes[difficulty], episode => Assert.Equal(difficulty, episode.ID / 100));
            // A stage id holds the difficulty above its last four digits: 20101 is difficulty 2
            // and mirrors 10101, as both leave 101.
            Assert.Equal(
                stages[1].Select(stage => (stage.ID % 10000, stage.EpisodeID % 100, stage.Number)),
                stages[difficulty].Select(stage => (stage.ID % 10000, stage.EpisodeID % 100, stage.Number))
            );
            // The leading part of both the stage's id and its episode's id must give the
            // difficulty, so a stage cannot point into another difficulty's episodes.
            Assert.All(
                stages[difficulty],
                stage => Assert.Equal((difficulty, difficulty), (stage.ID / 10000, stage.EpisodeID / 100))
            );
        }
        Assert.All((int[])[101, 201, 301], id => Assert.NotNull(Tables.Find<EpisodeData>(id)));
    }

    [Fact]
    public void Each_awakened_form_has_a_look_of_its_own_for_its_model_portrait_and_card()
    {
        // Starts from the normal forms that have at least one awakened form, so each family is
        // looked at once.
        var heroines = Tables.All<CharacterData>(row =>
            row.Arousal == (int)eArousalType.Normal && (row.RealArousalID > 0 || row.NewArousalID > 0)
        );
        Assert.NotEmpty(heroines);
        foreach (var heroine in heroines)
        {
            // A family has two or three forms, as an id of 0 means that the form does not exist.
            CharacterData[] forms =
            [
                heroine,
                .. ((int[])[heroine.RealArousalID, heroine.NewArousalID])
                    .Where(id => id > 0)
                    .Select(id => Tables.Get<CharacterData>(id)),
            ];
            var looks = forms.Select(form => Tables.Get<CharResourceData>(form.BaseResource)).ToArray();
            // Distinct values must be as many as the forms. Two forms that share one resource row
            // fail here too, since they bring the same model twice.
            Assert.Equal(forms.Length, looks.Select(look => look.ModelResource).Distinct().Count());
            Assert.Equal(forms.Length, looks.Select(look => look.IllustResource).Distinct().Count());
            // The card is named on the character's own row, unlike the model and the portrait,
            // which come through its resource row.
            Assert.Equal(forms.Length, forms.Select(form => form.ListCardResource).Distinct().Count());
        }
    }

    [Fact]
    public void The_rows_that_the_code_names_by_number_exist()
    {
        // These ids are a contract between code and tables: renumbering such a row means changing
        // the code that names it, and this list.
        Assert.All((int[])[10101, 10102, 10103], id => Assert.NotNull(Tables.Find<StageData>(id)));
        Assert.NotNull(Tables.Find<CharacterData>(10011));
        Assert.All(
            (int[])[100111, 100112, 100113, 100114, 100115, 100116],
            id => Assert.NotNull(Tables.Find<CharacterStatsUpData>(id))
        );
        Assert.All((int[])[999, 1001, 1004, 2004], id => Assert.NotNull(Tables.Find<ItemData>(id)));
        Assert.NotNull(Tables.Find<OptionBGData>(101));
        Assert.NotNull(Tables.Find<OptionBGMData>(101));
        Assert.NotNull(Tables.Find<CodeEventGroupData>(1));
        Assert.All((int[])[1, 2, 3], id => Assert.NotNull(Tables.Find<VantorelSkillData>(id)));

        // Without it every stage is locked.
        var first = Tables.Setting("init_openstage");
        // The setting holds a stage id, and that stage must lie in episode 101, the first of
        // difficulty 1.
        Assert.NotNull(Tables.Find<StageData>(first));
        Assert.Equal(101, Tables.Get<StageData>(first).EpisodeID);
        foreach (var key in (string[])["hard_openstage", "hell_openstage", "hard_openstage_condition"])
            Assert.NotNull(Tables.Find<StageData>(Tables.Setting(key)));
    }

    [Fact]
    public void Every_character_and_piece_of_equipment_is_also_an_item_of_its_id()
    {
        // The rule runs one way: an item need not be a character or a piece of equipment.
        Assert.All(Tables.All<CharacterData>(), row => Assert.NotNull(Tables.Find<ItemData>(row.ID)));
        Assert.All(Tables.All<EquipmentData>(), row => Assert.NotNull(Tables.Find<ItemData>(row.ID)));
    }

    [Fact]
    public void Stages_give_attribute_bonuses_as_percentages_and_pack_their_enemies_round_by_round()
    {
        Assert.All(
            AllStages.Where(stage => stage.ID > 0),
            stage =>
            {
                // 100 leaves damage as it is, so a strong attribute may not fall below it and a
                // weak one may not rise above it. A bonus written as a factor, such as 1.5, would
                // fall outside both ranges.
                Assert.InRange(stage.StrongAttribute, 100, 300);
                Assert.InRange(stage.WeakAttribute, 10, 100);
                // The return leaves only this stage's check. Story stages are still held to the
                // attribute ranges, but not to the rules on rounds and enemies.
                if (stage is StageData { Story: > 0 })
                    return;
                Assert.Equal(stage.MaxRound, stage.ChrEffect.Length);
                // Rounds count from 0 here and from 1 in the messages.
                for (int round = 0; round < stage.MaxRound; round++)
                {
                    var enemies = stage.EnemiesOf(round);
                    // An arena's enemies are the other player's defence deck.
                    Assert.True(
                        enemies[0] > 0 || stage is PVPStageData,
                        $"stage {stage.ID} round {round + 1} has no enemy"
                    );
                    // Skipping the leading ids must leave nothing but zeros: 5, 7, 0, 0 passes,
                    // while 5, 0, 7, 0 leaves 0, 7, 0 and fails.
                    Assert.True(
                        enemies.SkipWhile(id => id != 0).All(id => id == 0),
                        $"stage {stage.ID} round {round + 1} has a gap among its enemies"
                    );
                    Assert.All(enemies.Where(id => id != 0), id => Assert.NotNull(Tables.FindCharacter(id)));
                }
            }
        );
    }

    [Fact]
    public void Characters_carry_two_indicators_and_attack_with_skills_aimed_at_one_or_all_foes()
    {
        Assert.All(AllCharacters, character => Assert.Equal(2, character.Indicators.Length));
        // The or belongs to the type pattern, so the test for an id above 0 holds for both kinds
        // of skill and empty slots drop out.
        var attacks =
            from character in AllCharacters
            from slot in character.SkillSlots()
            where slot.Type is eSkillType.NormalSkill or eSkillType.ActiveSkill && slot.ID > 0
            select (character.ID, Skill: Tables.Find<SkillData>(slot.ID));
        Assert.NotEmpty(attacks);
        // A skill id without a row gives null, which is neither 1 nor 2, so a dangling reference
        // fails here as well.
        Assert.All(attacks, attack => Assert.True(attack.Skill?.TargetSet is 1 or 2, $"{attack.ID}"));
    }

    [Fact]
    public void A_status_effect_has_its_four_lists_equally_long_and_shares_its_group_only_with_its_own_ranks()
    {
        // Effects of the Vantorel type are left out of both checks below. In the second, effects
        // of one type and OverlapValue must agree in icon and in their whole list of BuffType,
        // which is what makes them ranks of one effect.
        var buffs = Tables.All<BuffData>().Where(buff => buff.Type != (int)eBuffType.Vantorel).ToArray();
        // The length of BuffType is the measure for the other three lists, and comparing them
        // together shows in the failure which one is off.
        Assert.All(
            buffs,
            buff =>
                Assert.Equal(
                    [buff.BuffType.Length, buff.BuffType.Length, buff.BuffType.Length],
                    [buff.BuffTypeValue.Length, buff.BuffTypeValueAdd.Length, buff.BuffTypeValueAdd_2.Length]
                )
        );
        // The battle treats every OverlapValue, 0 too, as a group whose members replace each other.
        Assert.All(
            buffs.GroupBy(buff => (buff.Type, buff.OverlapValue)),
            group => Assert.Single(group.Select(buff => (buff.Icon, string.Join('|', buff.BuffType))).Distinct())
        );
    }

    [Fact]
    public void Player_levels_ask_for_more_experience_as_they_rise_and_never_lower_the_energy_cap()
    {
        var levels = Tables.All<UserExpData>().OrderBy(level => level.ID).ToArray();
        // The cap at each level must cover the costliest stage, or a player could meet a stage
        // that a full store of energy cannot pay for.
        var dearest = Tables.All<StageData>().Max(stage => stage.APCost);
        // The ids must be exactly 1, 2, 3 and so on, without a gap or a repeat; the highest level
        // in the settings needs a row too.
        Assert.Equal(Enumerable.Range(1, levels.Length), levels.Select(level => level.ID));
        Assert.True(levels.Length >= Tables.Setting("user_maxlv"));
        Assert.All(levels, level => Assert.True(level.RareDivision > 0 && level.MaxLevel >= dearest));
        // Zipping the list with itself shifted by one pairs each level with the next. Equal
        // neighbours pass, and only a drop fails.
        Assert.All(
            levels.Zip(levels.Skip(1)),
            pair =>
                Assert.True(
                    pair.Second.RareDivision >= pair.First.RareDivision && pair.Second.MaxLevel >= pair.First.MaxLevel,
                    $"level {pair.Second.ID}"
                )
        );
    }

    [Theory]
    [InlineData(eCharacterKindType.Character, 0)]
    [InlineData(eCharacterKindType.Character, 1)]
    [InlineData(eCharacterKindType.Equipment, 0)]
    public void Every_grade_has_a_level_cap_and_the_experience_for_each_level_below_it(
        eCharacterKindType kind,
        int arousal
    )
    {
        var caps = Tables.All<CharacterGradeValueData>(row => row.Kind == (int)kind);
        var steps = Tables.All<CharacterExpData>(row => row.Kind == (int)kind && row.Arousal == arousal);
        for (var grade = 1; grade <= Tables.Setting("max_grade"); grade++)
        {
            // Arousal counts only in the caps of characters; equipment takes the first cap of its
            // grade. A grade without a cap makes First throw, which fails the test.
            var cap = caps.First(row =>
                row.Grade == grade && (kind != eCharacterKindType.Character || row.Arousal == arousal)
            );
            Assert.True(cap.MaxLevel > 1, $"grade {grade}");
            // The cap itself needs no row, as nothing follows it: a cap of 10 asks for levels 1 to
            // 9. A missing row is null and fails the pattern just like an amount of 0.
            for (var level = 1; level < cap.MaxLevel; level++)
                Assert.True(
                    steps.FirstOrDefault(row => row.Grade == grade && row.Level == level)
                        is { Exp: > 0, MaterialExp: > 0 },
                    $"grade {grade} level {level} of {kind}"
                );
        }
    }

    [Fact]
    public void Every_job_finds_equipment_for_every_slot()
    {
        var equipment = Tables.All<EquipmentData>();
        // The enum is cut to the range from Striker to AllRounder by numeric value, so a job added
        // outside that range is not checked.
        foreach (
            var job in Enum.GetValues<ZedazarPosition>()
                .Where(job => job is >= ZedazarPosition.Striker and <= ZedazarPosition.AllRounder)
        )
        foreach (var slot in Enum.GetValues<eEquipmentKindType>())
            Assert.Contains(equipment, piece => piece.Kind == (int)slot && (piece.Job == 0 || piece.Job == (int)job));
    }

    [Fact]
    public void The_first_run_finds_its_pictures_and_texts_before_the_main_download()
    {
        var builtIn = Path.Combine(Output, "builtin");
        var startCards = Tables.All<CoverFlowData>();
        // The number is exact on purpose: adding or removing a start card has to be matched here.
        Assert.Equal(25, startCards.Length);
        Assert.All(
            startCards,
            card => Assert.True(BuiltInFileExists(builtIn, $"CoverFlow/{card.CardResource}"), card.CardResource)
        );
        // These fields hold keys and not wording; each key must have a row in SystemStringData,
        // one of the three tables that are checked below to be built in.
        string[] texts =
        [
            .. startCards.SelectMany(card =>
                (string[])[card.Name, card.Nickname, card.Speech, card.Profile, card.Story]
            ),
            .. Tables
                .All<SoulmateData>()
                .SelectMany(row => (string[])[row.Name, row.Speech, row.JobName, row.JobNameEng, row.JobDescription]),
        ];
        Assert.All(texts, key => Assert.NotNull(Tables.Find<SystemStringData>(key)));
        foreach (var name in (string[])["coverflowdatabson", "soulmatedatabson", "systemstringdatabson"])
            Assert.True(File.Exists(Path.Combine(builtIn, "includetables", "jp", name + ".bytes")), name);
    }

    [Fact]
    public void The_soulmate_flow_fetches_with_each_model_the_cards_that_it_shows_at_once()
    {
        var manifest = ReadManifest();
        Assert.All(
            Tables.All<SoulmateData>(),
            row =>
            {
                // A model whose bundle is not in the manifest throws here, so a wrong SpinePath
                // fails before the cards are looked at.
                var needs = manifest[BundleOf(row.SpinePath)];
                Assert.All(row.CardPaths, card => Assert.Contains(BundleOf(card), needs));
            }
        );
    }

    [Fact]
    public void No_sound_clips_and_no_loop_clicks_where_it_starts_again()
    {
        // Only these names are held to the seam check, so a new looping sound has to be added here
        // to be covered.
        string[] loops = ["title", "lobby", "map", "battle", "boss", "story"];
        var sounds = ShippedSounds().ToList();
        // Guards against an empty or misread set of sounds, over which the checks below would pass
        // without testing anything.
        Assert.Contains(sounds, sound => sound.Name == "battle");
        Assert.All(
            sounds,
            entry =>
            {
                var samples = entry.Sound.Samples;
                Assert.True(samples.Length > 0, entry.Name);
                // The cast to int matters: the absolute value of -32768 does not fit a short and
                // would throw. The limit is about 32111.7, so a peak of 32111 passes and 32112
                // fails.
                Assert.True(
                    samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue * 0.98,
                    $"{entry.Name} clips"
                );
                if (!loops.Contains(entry.Name))
                    return;
                // The last frame must lead into the first no harder than nearly all neighbouring frames within the sound.
                var channels = entry.Sound.Channels;
                // Samples of the channels alternate, so each channel's first sample is compared
                // with the same channel's last: with two channels and 8 samples, 0 with 6 and 1
                // with 7.
                var seam = Enumerable
                    .Range(0, channels)
                    .Max(channel => Math.Abs(samples[channel] - samples[samples.Length - channels + channel]));
                // Neighbours lie one frame apart, not one sample, so that left is never compared
                // with right. A loop needs at least two frames, or there is no step to pick from.
                var steps = Enumerable
                    .Range(0, samples.Length - channels)
                    .Select(i => Math.Abs(samples[i + channels] - samples[i]))
                    .Order()
                    .ToArray();
                // Takes the step at 99 percent of the sorted list, index 990 of 1000, so that a
                // few sharp attacks within the sound do not excuse a hard seam.
                var usual = steps[steps.Length * 99 / 100];
                Assert.True(
                    seam <= usual,
                    $"{entry.Name} clicks where it loops: a step of {seam}, against {usual} within"
                );
            }
        );
    }

    /// <summary>The sounds of the bundles and of the game's own files, by name.</summary>
    static IEnumerable<(string Name, Sound Sound)> ShippedSounds()
    {
        foreach (var path in Directory.EnumerateFiles(Path.Combine(Output, "builtin", "sounds"), "*.wav"))
            yield return (Path.GetFileNameWithoutExtension(path), Sound.Decode(File.ReadAllBytes(path)));
        // The bundle names are listed by hand, so sounds in another bundle are not seen until it
        // is added.
        foreach (var bundle in (string[])["music", "sfx", "voices"])
        {
            using var file = File.OpenRead(Path.Combine(Output, "hosted", "assetbundles", bundle));
            foreach (var entry in BundleFormat.ReadIndex(file).Where(entry => entry.File.EndsWith(".wav")))
            {
                // The index gives the place of each entry, so only that slice is read. ReadExactly
                // throws if the bundle ends early, and a cut file cannot pass as a shorter sound.
                var bytes = new byte[entry.Length];
                file.Position = entry.Offset;
                file.ReadExactly(bytes);
                yield return (Path.GetFileNameWithoutExtension(entry.File), Sound.Decode(bytes));
            }
        }
    }

    /// <summary>Each bundle's base name with the base names of the bundles that it needs.</summary>
    static Dictionary<string, string[]> ReadManifest()
    {
        using var file = File.OpenRead(Path.Combine(Output, "hosted", "assetbundles", "Android"));
        // The bundle named Android holds a single entry, the manifest of the others.
        var entry = Assert.Single(BundleFormat.ReadIndex(file));
        var bytes = new byte[entry.Length];
        file.Position = entry.Offset;
        file.ReadExactly(bytes);
        var manifest = BundleManifest.Read(bytes);
        // Variants such as charactercards.hd and charactercards.sd share a base name, which
        // ToDictionary would reject as a repeated key. The first variant listed therefore speaks
        // for the rest.
        return manifest
            .Names.DistinctBy(BaseName)
            .ToDictionary(BaseName, name => manifest.AllDependencies(name).Select(BaseName).ToArray());
    }

    /// <summary>The first folder of a path names its bundle, and under spines/ the second.</summary>
    static string BundleOf(string path)
    {
        // CoverFlow/Card_01 gives coverflow, while Spines/Blob/body gives blob, because each
        // folder under spines is a bundle of its own.
        var folders = path.ToLowerInvariant().Split('/');
        return folders[0] == "spines" ? folders[1] : folders[0];
    }

    static string BaseName(string bundle) => bundle.Split('.')[0];

    /// <summary>A built-in path names a file under its lower-cased folders, with an extension of its kind.</summary>
    static bool BuiltInFileExists(string builtIn, string path)
    {
        var parts = path.ToLowerInvariant().Split('/');
        var folder = Path.Combine([builtIn, .. parts[..^1]]);
        // The folder is tested first because listing a missing one throws, and the caller wants a
        // plain false to report the card's name.
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, parts[^1] + ".*").Any();
    }

    /// <summary>
    /// Searches upwards from the test binaries for the folder that holds content/tables, and throws
    /// if it reaches the top without finding one.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside a checkout.");
    }
}
