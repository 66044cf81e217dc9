/*
 * Builds the player's cat from stacked cutouts and places it on the street, in the day's summary
 * and in a box on the counter. Build hands the figures to CreacionPersonaje, and the nodes around
 * them to PersonajeUIManager and the UI manager, which can then work on them without knowing the
 * layout. WardrobeScreen calls Figure and Standing for one more cat. Build looks up the customer
 * by name, so Figures.Build must have run before it.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Game.Scenes;

/// <summary>The player's cat, wherever it appears. Each of these nodes has its origin between the cat's feet.</summary>
static class CatFigures
{
    /// <summary>Where the feet are in the box that every layer of the cat is drawn in.</summary>
    static readonly Vector2 Feet = new(0.5f, 244f / 250);

    /// <summary>
    /// These are picture names under cat/box, and their order becomes the order of
    /// spriteCajaEspecial.
    /// </summary>
    static readonly string[] FursWithOwnBox = ["siamese", "tuxedo", "calico"];

    /// <summary>
    /// Children are added in this order, so a later layer covers an earlier one.
    /// </summary>
    static readonly TipoAspecto[] BackToFront =
    [
        TipoAspecto.Pelajes, TipoAspecto.Remeras, TipoAspecto.Delantal, TipoAspecto.Ojos, TipoAspecto.Bocas, TipoAspecto.Detalles,
    ];

    public static void Build(CafeBuilder cafe)
    {
        var (look, figures) = (cafe.Manager<CreacionPersonaje>(), cafe.Manager<PersonajeUIManager>());

        look.PersonajeMini = Figure();
        figures.personajeExterior = cafe.Pavement.Add(Standing("cat", look.PersonajeMini).At(616, 388).Scaled(0.6f));

        var (proud, glum) = (Figure(), Figure());
        look.PersonajeResumen = [proud, glum];

        // Over the backdrop's shade, but under the panels that open while it is still there.
        cafe.UI.personajeResumen = cafe[Layer.Backdrop].Add(new Node("summary-cat").Moved(-276, 170).Scaled(0.9f).Hidden()).With(
            Kit.Picture("cat/spotlight").Moved(0, -126),
            figures.personajeResumenCompletado = Celebrating(proud),
            figures.personajeResumenFallado = Moping(glum).Hidden());

        look.PersonajeCaja = Cutout();
        look.spriteCajaEspecial = [.. FursWithOwnBox.Select(fur => Assets.Picture($"cat/box/{fur}"))];
        // The 0.42 belongs on the inner node, because ClienteTamanio overwrites the outer one's
        // scale with 1 or 0.9. On a single node the 0.42 would be lost.
        var box = cafe.Countertop.Add(new Node().At(530, 404).With(Napping(look.PersonajeCaja).Scaled(0.42f)));
        // Single throws unless exactly one node under Visitors has this name, so renaming the
        // customer in Figures breaks the build here.
        var customer = cafe.Visitors.Tree().Single(node => node.Name == "customer");
        cafe.Room.Attach(new ClienteTamanio { objetivoUI = customer, vusko = box });
    }

    /// <summary>The six layers, blank until the look is loaded. It stands 215 units tall, and breathes.</summary>
    public static Figura Figure()
    {
        // Capas is indexed by the value of TipoAspecto, while the children follow BackToFront.
        // Both hold the same six cutouts only if the six values are 0 to 5.
        var layers = BackToFront.Select(_ => Cutout()).ToArray();
        return Breathing(BackToFront.Select(layer => layers[(int)layer])).Attach(new Figura { Capas = layers });
    }

    public static Node Standing(string name, Figura cat) => new Node(name).With(Kit.Picture("cat/shadow"), cat);

    static Node Celebrating(Figura cat)
    {
        var confetti = Kit.Picture("cat/confetti").Moved(0, -140);
        return Standing("cat-won", cat).With(confetti, Animator.Looping(2.4f, t =>
        {
            // Two hops, then a rest: the sine's size is 1 at t = 0.1 and 0.3, and 0 at 0.2 and
            // 0.4, so the cat is back on the ground when the hopping stops.
            var hop = t < 0.4f ? Math.Abs(float.SinPi(5 * t)) : 0;
            cat.Moved(0, -14 * hop).Turned(2 * Wave(t));
            confetti.Scaled(1 + 0.04f * Wave(2 * t));
        }));
    }

    static Node Moping(Figura cat)
    {
        var cloud = Kit.Picture("cat/rain-cloud").Moved(0, -272);
        // The gloom and the mop become children of the cat, so they tilt and breathe with it. The
        // spill and the cloud are its siblings and stay level.
        return Standing("cat-failed", cat.With(Cutout("cat/gloom"), Cutout("cat/mop")).Turned(-3)).With(
            Kit.Picture("cat/spill").Moved(-70, 14),
            cloud,
            Animator.Looping(4, t => cloud.Node.X = 8 * Wave(t)));
    }

    static Node Napping(Image fur)
    {
        static Image Cardboard(string side) => Kit.Picture($"cat/box-{side}").Pivoted(new(0.5f, 130f / 138));

        // The order makes the cat sit inside: it covers the back of the box, and the front covers
        // it.
        return new Node("cat-in-box").With(Cardboard("back"), Breathing([fur, Cutout("cat/sleeping")]), Cardboard("front"));
    }

    static Node Breathing(IEnumerable<Image> layers)
    {
        // The effect scales this one parent, so the layers grow as one and stay aligned. At 0.02
        // the cat gets 2% taller, twice the effect's default.
        var body = new Node().With(layers);
        return body.With(new BreathingEffect { target = body, percentScaleY = 0.02f });
    }

    static Image Cutout(string? sprite = null) => Kit.Picture(sprite).Pivoted(Feet);
}
