/*
 * Builds tweens that differ only in the channel they claim and in how they read, write and blend a
 * value. Each starter goes through Begin, which stops the node's tweens on overlapping channels
 * and adds the new one to the scene's schedule, then gives it a first leg with ThenTo. The
 * starting value is not read here but in the tween's first tick past any delay.
 */
namespace Sobremesa.Engine.Tweening;

/// <summary>Starts tweens on a piece of the playing scene.</summary>
public static class Tweens
{
    extension(IPiece piece)
    {
        public Tween<Vector2> MoveTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Position, node => node.Position, (node, value) => node.Position = value, Vector2.Lerp)
                .ThenTo(position, seconds, ease);

        // Blends in world coordinates but claims the same channel as MoveTo, so each of the two
        // replaces the other.
        public Tween<Vector2> MoveToWorld(Vector2 point, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Position, node => node.WorldPosition, (node, value) => node.WorldPosition = value, Vector2.Lerp)
                .ThenTo(point, seconds, ease);

        public Tween<float> MoveToX(float x, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.X, node => node.X, (node, value) => node.X = value, float.Lerp).ThenTo(x, seconds, ease);

        public Tween<float> MoveToY(float y, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Y, node => node.Y, (node, value) => node.Y = value, float.Lerp).ThenTo(y, seconds, ease);

        public Tween<Vector2> ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Scale, node => node.Scale, (node, value) => node.Scale = value, Vector2.Lerp)
                .ThenTo(scale, seconds, ease);

        // Blends the plain numbers, with no shorter way round: from 350 to 10 it turns back
        // through 180.
        public Tween<float> TurnTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Rotation, node => node.Rotation, (node, value) => node.Rotation = value, float.Lerp)
                .ThenTo(degrees, seconds, ease);

        /// <summary>Fades the node together with all below it.</summary>
        public Tween<float> FadeTo(float alpha, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Alpha, node => node.Alpha, (node, value) => node.Alpha = value, float.Lerp)
                .ThenTo(alpha, seconds, ease);

        /// <summary>Changes the colour of the node's own graphic.</summary>
        public Tween<Colour> TintTo(Colour tint, float seconds, Ease ease = Ease.OutQuad) =>
            piece.Begin(Channel.Tint, node => node.Graphic!.Tint, (node, value) => node.Graphic!.Tint = value, Colour.Lerp)
                .ThenTo(tint, seconds, ease);

        // Channels are compared as bits: MoveToX (1) stops a running MoveTo (3), since they share
        // a bit, while MoveToX (1) and MoveToY (2) run side by side. A node outside a scene has
        // nothing to stop.
        public void StopTweens(Channel channels = Channel.All)
        {
            var activities = piece.Node.Scene?.Schedule.Activities ?? [];
            for (var i = 0; i < activities.Count; i++)
                if (activities[i] is Tween tween && tween.Owner == piece.Node && (tween.Channel & channels) != 0)
                    tween.Stop();
        }

        Tween<T> Begin<T>(Channel channel, Func<Node, T> read, Action<Node, T> write, Func<T, T, float, T> blend)
        {
            var node = piece.Node;
            // Must come before Add, or the new tween would match its own node and channel and be
            // stopped too. The older ones end at once, even if the new one is then delayed, and
            // leave the value where they had brought it.
            node.StopTweens(channel);
            return node.Scene!.Schedule.Add(new Tween<T>(node, channel, read, write, blend));
        }
    }
}
