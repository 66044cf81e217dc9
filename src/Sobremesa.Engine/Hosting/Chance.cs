/*
 * Adds to Random an even draw from a range and from a list.
 */
namespace Sobremesa.Engine.Hosting;

public static class Chance
{
    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>
    /// An empty list throws, since Next(0) gives 0.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
