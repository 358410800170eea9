/*
 * Plans one WAV output per score and leaves the rendering to the outputs' makers.
 */
namespace Quillane.ContentBuilder.Sounds;

/// <summary>Synthesises the music, effects and voices from their scores.</summary>
sealed class SoundStep : ContentStep
{
    public override IEnumerable<string> Code => ["src/Engine/Audio"];

    public override void Plan(ContentPlan plan)
    {
        var files = plan.Sources("sounds", "*.score").ToList();
        var instruments = files.Single(file => file.Name == "instruments");
        var reader = new ScoreReader();
        // False sorts before true, so the shared instruments are read before the scores that name
        // them.
        foreach (var file in files.OrderBy(file => file != instruments))
        foreach (var score in reader.Read(file))
        {
            var path = $"{score.Path}.wav";
            var target = path.StartsWith("Sounds/") ? Target.BuiltIn(path) : Target.Resource(path);
            // The instruments are passed as an input of each output, since they shape its sound
            // too.
            plan.Add(target, () => Synthesiser.Render(score).Encode(), file, instruments);
        }
    }
}
