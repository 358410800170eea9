namespace Quillane.ContentBuilder.Sounds;

/// <summary>One note. Pitches are in semitones with A4 at 69, and glide from the first to the second.</summary>
readonly record struct Note(Instrument Instrument, float Start, float Length, float Pitch, float EndPitch);

/// <summary>A sound as notes. A path that begins with "Sounds/" is built in; any other goes to its bundle.</summary>
sealed record Score(string Path, IReadOnlyList<Note> Notes, float Length, bool Loops, bool IsStereo, float Peak);
