/*
 * Builds the machine with two matching groups, espresso and water, each made of a button, a stream
 * and a cup slot that share one source number. That number is how the parts find each other:
 * CupLevel looks for the button whose botonNumero equals the cup's posicionNumero. The buttons are
 * handed to CafeManager, and the lights, caps and needle follow their IsBusy every frame.
 */
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The coffee machine, placed by the middle of its foot.</summary>
static class Machine
{
    /// <summary>
    /// Heights from the foot, negative upwards.
    /// </summary>
    const float ButtonY = -178, SpoutY = -108, DripTrayY = -30;

    public static Node Build(CafeBuilder cafe, Node carrier)
    {
        // Must exist before the groups are made, as Group adds its nodes to it.
        var machine = new Node().With(Standing("machine", below: 10).Named("machine").Ordered(SceneryOrder));
        MaquinaBoton[] buttons =
        [
            Group("espresso", Source.Coffee, x: -53, Coffee, sound: "machine-pour"),
            Group("water", Source.Water, x: 42, Water, sound: "water-pour"),
        ];
        cafe.Manager<CafeManager>().buttons = buttons;
        return machine.With(Needle(buttons).Moved(-5.5f, -196));

        MaquinaBoton Group(string name, int number, float x, Colour liquid, string sound)
        {
            // The stream falls from the spout to just above the drip tray: -30 + 108 - 7 = 71.
            // Steam and splash are its children, so they show and hide with it.
            var stream = Fluids.Stream(liquid, length: DripTrayY - SpoutY - 7).Moved(x, SpoutY).Hidden().With(
                Fluids.Steam("puff", spread: 22, rise: 34, seconds: 1.5f, count: 4).Moved(0, 42).Faded(0.55f).Ordered(-2),
                Fluids.Splash(() => liquid, spread: 16, leap: 9).Moved(0, DripTrayY - SpoutY - 9));
            var button = new MaquinaBoton
            {
                botonNumero = number,
                objetoAnimacion = stream,
                audioBoton = cafe.EffectSource("machine-click"),
                audioLiquido = cafe.EffectSource(sound),
            };
            machine.With(stream, Button(name, button).Moved(x, ButtonY), Slot(name, number, carrier).Moved(x, -70));
            return button;
        }
    }

    static Node Button(string name, MaquinaBoton button)
    {
        var cap = Art($"button-{name}").Node;
        var light = Art("button-ring").Moved(0, 1).Faded(0).Node;
        return Target($"{name}-button", 62, 62, Layers.Places, Tags.MachineButton).Ordered(SceneryOrder + 1).With(
            light, Art("button-rim"), cap, button, new Tappable(), new Swell(() => InHand is null && !button.IsBusy),
            Animator.Looping(0.9f, t =>
            {
                // The loop serves as a call on each frame; Towards does the easing, so the cap
                // sinks and rises smoothly whenever IsBusy changes.
                cap.Y = Towards(cap.Y, button.IsBusy ? 1 : -3, rate: 30);
                light.Alpha = Towards(light.Alpha, button.IsBusy ? 0.7f + 0.3f * Wave(t) : 0, rate: 14);
            }));
    }

    /// <summary>Its half of the whole bay takes the cup.</summary>
    static Node Slot(string name, int number, Node carrier)
    {
        // The slot is placed at -70, so 70 - 30 = 40 puts the cup's foot at -30, on the drip tray.
        var point = new Node().Moved(0, 70 + DripTrayY);
        var slot = new Posicion { posicion = point, carrier = carrier, posicionNumero = number };
        // Shown only for a held cup and a free slot.
        point.With(Invitation(78, 24, () => InHand is Taza && !slot.posicionOcupada));
        return Target($"{name}-slot", 118, 140, Layers.Places, Tags.Slot).With(point, slot);
    }

    static Node Needle(MaquinaBoton[] buttons)
    {
        var needle = Art("needle").Turned(-100).Ordered(SceneryOrder).Node;
        // One busy button is enough to raise the needle, which then swings about 60; at rest it
        // returns to -100.
        return needle.With(Animator.Looping(0.3f, t => needle.Rotation =
            Towards(needle.Rotation, Array.Exists(buttons, button => button.IsBusy) ? 60 + 40 * Wave(t) : -100, rate: 4)));
    }

    /// <summary>Marks the button as something to press. The tap itself is <see cref="CafeManager"/>'s.</summary>
    sealed class Tappable : Component, IPressable;
}
