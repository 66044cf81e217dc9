using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>Things that flow: steam, streams and splashes. Each loops for as long as it is shown.</summary>
static class Fluids
{
    /// <summary>Wisps that rise from the node and fade.</summary>
    public static Node Steam(string sprite, float spread, float rise, float seconds, int count = 3) =>
        Particles(count, seconds, () => Art(sprite).Node, (wisp, side, age) =>
        {
            wisp.Position = new(side * spread + 2.5f * Wave(age + side), -rise * age);
            wisp.Scale = new(0.6f + 0.6f * age);
            wisp.Alpha = 0.85f * float.SinPi(age);
        });

    /// <summary>Drops that leap from the node and fall back.</summary>
    public static Node Splash(Func<Colour> colour, float spread, float leap, float fall = 0) =>
        Particles(7, 0.55f, () => Art("drop").Node, (drop, side, age) =>
        {
            drop.Position = new(side * spread * age, fall * age * age - 4 * leap * age * (1 - age));
            drop.Scale = new(0.5f - 0.25f * age);
            drop.Graphic!.Tint = colour();
        });

    /// <summary>A stream that falls from the node when it is shown, and then wavers.</summary>
    public static Animator Stream(Colour colour, float length)
    {
        const float FallSeconds = 0.18f;

        var stream = Art("stream").Pivoted(Spot.Top).Tinted(colour).Node;
        var steady = new Animator { Initial = new(FallSeconds, t => stream.Height = length * Ease.InQuad.At(t)) };
        stream.With(Animator.Looping(0.7f, t => stream.Width = 7.5f + 0.7f * Wave(3 * t) + 0.5f * Wave(5 * t)));
        return new Node().Ordered(StreamOrder).With(stream).Attach(steady);
    }

    /// <param name="pose">Places one particle, given its side from -1 to 1 and its age from 0 to 1.</param>
    static Node Particles(int count, float seconds, Func<Node> particle, Action<Node, float, float> pose)
    {
        // Starting by golden steps keeps neighbours out of step with each other.
        const float Stagger = 0.618f;

        var particles = Enumerable.Range(0, count).Select(_ => particle()).ToArray();
        return new Node().With(particles).With(Animator.Looping(seconds, t =>
        {
            for (var i = 0; i < count; i++)
                pose(particles[i], 2f * i / (count - 1) - 1, (t + i * Stagger) % 1);
        }));
    }
}
