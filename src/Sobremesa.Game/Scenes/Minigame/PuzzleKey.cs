/*
 * Builds the board's keys and animates them from the state that the game's own key component
 * holds. Template makes the nodes and wires them to a MinijuegoTecla; a PuzzleKey on the same node
 * then reads that key each frame to fade, empty or swell it, and passes clicks on to it.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>How a key looks: it swells under the pointer, shakes its head when refused, and leaves crumbs when spent.</summary>
sealed class PuzzleKey(MinijuegoTecla key, Node hollow) : Component
{
    /// <summary>
    /// A symbol's index is its code. PuzzleScreen gives the board its sprites in this order and
    /// PuzzleLessons' example is written in these codes, so a new order changes the example's
    /// pastries.
    /// </summary>
    public static readonly string[] Symbols =
        ["pastries/medialuna", "pastries/dona", "pastries/cupcake", "pastries/factura", "pastries/alfajor", "puzzle/cake"];

    public static readonly Colour Unlit = Colour.Hex(0xa98a80);

    const float SecondsToEmpty = 0.25f, Swell = 0.07f;

    float emptied;

    /// <summary>
    /// The sprites are looked up once here; each call of the returned function builds one new key
    /// from them.
    /// </summary>
    public static Func<MinijuegoTecla> Template()
    {
        var (plain, dotted) = (Assets.Picture("puzzle/key"), Assets.Picture("puzzle/slot"));
        var (spent, crumbs) = (Assets.Picture("puzzle/key-spent"), Assets.Picture("puzzle/crumbs"));
        return () =>
        {
            var node = new Node("key");
            // Press turns the crumbs as Children[0], so they must stay the first child node of the
            // hollow.
            var hollow = new Node().Stretched().Faded(0).With(
                new Image { Sprite = spent }, new Node { Size = crumbs.Size }.With(new Image { Sprite = crumbs }));
            var symbol = Kit.Icon(null, 0).Stretched(margin: new(4, 2, 4, 5));
            var key = new MinijuegoTecla
            {
                image = symbol,
                fondo = node.Attach(new Image { Sprite = plain }),
                button = node.Attach(new Button()),
                fondoSprite = plain,
                fondoPuntosSprite = dotted,
                colorVibrante = Colour.Hex(0xc4e3ae),
                colorCorrecto = Colour.Hex(0x8fd17e),
                colorFail = Colour.Hex(0xf08a72),
            };
            node.With(key, new TutorialObject { Enabled = false }, new PuzzleKey(key, hollow), hollow, symbol);
            return key;
        };
    }

    protected override void OnWake() => key.button.Clicked += Press;

    protected override void OnFrame()
    {
        Node.Alpha = key.secuencia && !key.seleccionada ? 0.35f : 1;

        // The pastry lifts off the key as it fades.
        emptied = key.button.Interactable ? 0 : Math.Min(1, emptied + DeltaTime / SecondsToEmpty);
        hollow.Alpha = emptied;
        key.image.Faded(1 - emptied).Moved(0, -14 * emptied).Scaled(1 + 0.4f * emptied);

        // A white tint marks a key in the lit line; a key with any other tint does not answer the
        // pointer.
        var lit = key.button.Enabled && key.fondo.Tint == Colour.White;
        var swell = lit ? key.button.State switch { ButtonState.Hovered => Swell, ButtonState.Pressed => -Swell, _ => 0 } : 0;
        // Covers a share of the gap each frame, a third at 60 frames a second. The cap at 1 keeps
        // a frame longer than 50 ms from overshooting.
        Node.Scaled(float.Lerp(Node.Scale.X, 1 + swell, Math.Min(1, 20 * DeltaTime)));
    }

    void Press()
    {
        // Must come first: whether the button is still interactable afterwards tells a refused
        // press from an accepted one.
        key.Presionar();
        if (key.button.Interactable)
            Node.TurnTo(-7, 0.05f).ThenTo(7, 0.09f).ThenTo(0, 0.07f);
        else
            hollow.Children[0].Rotation = 137 * key.fila + 83 * key.columna; // No two keys leave the same crumbs.
    }
}
