namespace Sobremesa.Bake.Art;

/// <summary>A mistake in a picture's file, in the form that compilers use, so that a build shows it as its own error.</summary>
public sealed class ArtException(string file, int line, string problem) : Exception($"{file}({line}): error ART: {problem}");
