namespace Sobremesa.Bake.Audio;

/// <summary>A mistake in a score or a recipe, in the form that compilers use, so that a build shows it as its own error.</summary>
public sealed class AudioException(string file, int line, string problem) : Exception($"{file}({line}): error AUDIO: {problem}");
