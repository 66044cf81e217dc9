using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// Shows a cup filling. The rules add a pour all at once when it ends, so until then a plain liquid rises in the glass,
/// and then fades to show the drink.
/// </summary>
sealed class CupLevel(Taza cup, Image rising) : Component
{
    static readonly Colour MilkyCoffee = Colour.Hex(0xf8d3a0);

    int source;
    float elapsed, startLevel;
    Colour startColour;

    MaquinaBoton? Spout
    {
        get
        {
            foreach (var button in CafeManager.Instance.buttons)
                if (button.botonNumero == cup.posicionNumero)
                    return button;
            return null;
        }
    }

    // A single shot in the small glass is drawn at its own level.
    float Level => !cup.cafe.Active ? Cups.Bottom : cup.tazaGrande || cup.tazaLlena ? cup.cafe.Y : Cups.Half;

    float EndLevel => source == Source.Coffee && (cup.tazaGrande || cup.Espresso == 0) ? Cups.Half : Cups.Brim;

    Colour EndColour => (source, HasCoffee: cup.Espresso > 0) switch
    {
        (Source.Milk, true) => MilkyCoffee,
        (Source.Milk, false) => Milk,
        (Source.Water, false) => Water,
        _ => Coffee,
    };

    protected override void OnShown() => (source, rising.Node.Alpha) = (Source.None, 0);

    protected override void OnFrame()
    {
        Reach(cup.cafe, cup.cafe.Y);
        var incoming = cup.tazaLlena ? Source.None : cup.Incoming;
        if (incoming != source)
        {
            (source, elapsed, startLevel) = (incoming, 0, Level);
            startColour = cup.Espresso > 0 ? Coffee : EndColour;
        }

        var progress = source == Source.None ? 0 : Progress(elapsed += DeltaTime);
        rising.Node.Alpha = Towards(rising.Node.Alpha, progress > 0 ? 1 : 0, rate: 8);
        if (progress <= 0)
            return;
        Reach(rising.Node, float.Lerp(startLevel, EndLevel, progress));
        rising.Tint = Colour.Lerp(startColour, EndColour, progress);
    }

    /// <summary>Puts a liquid's surface at a level and its foot on the bottom, where the glass is narrower.</summary>
    static void Reach(Node liquid, float level)
    {
        var depth = (Cups.Bottom - level) / (Cups.Bottom - Cups.Brim);
        liquid.Y = level;
        liquid.Scale = new(0.5f + 0.5f * Ease.OutQuad.At(Math.Min(1, depth * 1.9f)), depth);
    }

    float Progress(float seconds) => Math.Min(1, source == Source.Milk
        ? (seconds - JarraDeLeche.TiltSeconds) / JarraDeLeche.PourSeconds(cup.tazaGrande)
        : Spout!.Poured);
}
