using System.Reflection;

namespace Sobremesa.Playtest;

/// <summary>Marks a method of <see cref="Tour"/> that plays its way to some screens and shoots each.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class StopAttribute : Attribute;

/// <summary>A walk past every screen, panel and notice.</summary>
/// <param name="look">Called at each screen, with its name.</param>
public sealed partial class Tour(Display display, string language, Action<Cafe, string> look)
{
    /// <param name="only">Walks only to the stops whose names contain this.</param>
    public void Walk(string only = "")
    {
        var stops = typeof(Tour).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(StopAttribute)))
            .Where(method => method.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        foreach (var stop in stops.OrderBy(method => method.Name))
            stop.CreateDelegate<Action>(this)();
    }

    Cafe Open(int day = 1, Action<SaveStore>? prepare = null) => Open(new CafeSetup { Day = day, Prepare = prepare });

    Cafe Open(CafeSetup setup) => new(setup with { Display = display, Language = language });

    /// <param name="after">Seconds to wait first; by default, as long as a panel takes to fade in.</param>
    void Shoot(Cafe cafe, string name, float after = 0.6f)
    {
        cafe.Wait(after);
        look(cafe, name);
    }
}
