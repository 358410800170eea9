namespace Quillane.ContentBuilder.Pipeline;

/// <summary>A fault in a source, told as "file:line: reason".</summary>
sealed class ContentException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}");
