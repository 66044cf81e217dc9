namespace Sobremesa.Bake;

/// <summary>A mistake in an asset's file, in the form that compilers use, so that a build shows it as an error.</summary>
public sealed class SourceException(string file, int line, string problem) : Exception($"{file}({line}): error BAKE: {problem}");
