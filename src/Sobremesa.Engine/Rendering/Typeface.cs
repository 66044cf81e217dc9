namespace Sobremesa.Engine.Rendering;

public enum Weight { Regular, Bold }

/// <summary>The measures of one weight of the typeface, in ems: enough to lay text out with no device.</summary>
/// <param name="Ascent">From the baseline up to the top of a line.</param>
/// <param name="Descent">From the baseline down to the bottom of a line.</param>
/// <param name="Advances">How far each character that the typeface has moves the pen.</param>
public sealed record Typeface(float Ascent, float Descent, IReadOnlyDictionary<char, float> Advances)
{
    public bool Has(char character) => Advances.ContainsKey(character);

    public float Advance(char character) => Advances.TryGetValue(character, out var advance) ? advance : Advances['?'];
}
