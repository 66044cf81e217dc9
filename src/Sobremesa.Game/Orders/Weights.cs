namespace Sobremesa.Game.Orders;

public interface IWeighted
{
    int Weight();
}

public static class Weights
{
    /// <summary>
    /// Lays the entries side by side from 0 to 1, each as wide as its weight, and gives the one at <paramref name="point"/>.
    /// A point at or beyond the end falls on the last entry that has any weight; null when none has.
    /// </summary>
    public static T? At<T>(IEnumerable<T> entries, float point) where T : class, IWeighted
    {
        var weighty = entries.Where(entry => entry.Weight() > 0).ToList();
        var (total, end) = (weighty.Sum(entry => (float)entry.Weight()), 0f);
        return weighty.Find(entry => point < (end += entry.Weight() / total)) ?? weighty.LastOrDefault();
    }
}
