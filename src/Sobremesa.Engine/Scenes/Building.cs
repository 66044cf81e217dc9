namespace Sobremesa.Engine.Scenes;

/// <summary>Lets a builder read like the tree it makes. Each call gives back the piece it was called on.</summary>
public static class Building
{
    extension<T>(T piece) where T : IPiece
    {
        /// <summary>Adds children. A component that is on no node yet goes on this one instead.</summary>
        public T With(params IEnumerable<IPiece> contents)
        {
            foreach (var content in contents)
                if (content is Component { IsAttached: false } loose)
                    piece.Node.Attach(loose);
                else
                    piece.Node.Add(content);
            return piece;
        }

        public T Named(string name) => piece.Set(name, static (node, value) => node.Name = value);

        public T Tagged(string tag) => piece.Set(tag, static (node, value) => node.Tag = value);

        public T Sized(float width, float height) =>
            piece.Set(new Vector2(width, height), static (node, value) => node.Size = value);

        /// <summary>Puts its pivot this far from the parent's top left corner.</summary>
        public T At(float x, float y) => piece.Hung(Spot.TopLeft, x, y);

        /// <summary>Puts its pivot this far from a spot of the parent.</summary>
        public T Hung(Vector2 spot, float x = 0, float y = 0) =>
            piece.Set(spot, static (node, value) => node.Anchor = value).Moved(x, y);

        /// <summary>Puts a spot of its own this far from the same spot of the parent: corner to corner, edge to edge.</summary>
        public T Pinned(Vector2 spot, float x = 0, float y = 0) => piece.Hung(spot, x, y).Pivoted(spot);

        /// <summary>Puts its pivot this far from its anchor, which is the parent's centre unless it was changed.</summary>
        public T Moved(float x, float y) => piece.Set(new Vector2(x, y), static (node, value) => node.Position = value);

        public T Pivoted(Vector2 spot) => piece.Set(spot, static (node, value) => node.Pivot = value);

        public T Stretched(Stretch axes = Stretch.Both, Edges margin = default) =>
            piece.Set((axes, margin), static (node, value) => (node.Stretch, node.Margin) = value);

        /// <summary>As wide as the parent, and this tall.</summary>
        public T Spanning(float height) => piece.Sized(0, height).Stretched(Stretch.Across);

        public T Padded(Edges padding) => piece.Set(padding, static (node, value) => node.Padding = value);

        public T Flowing(Flow flow) => piece.Set(flow, static (node, value) => node.Flow = value);

        public T Scaled(float scale) => piece.Set(new Vector2(scale), static (node, value) => node.Scale = value);

        public T Mirrored() => piece.Set(new Vector2(-1, 1), static (node, value) => node.Scale *= value);

        public T Turned(float degrees) => piece.Set(degrees, static (node, value) => node.Rotation = value);

        public T Faded(float alpha) => piece.Set(alpha, static (node, value) => node.Alpha = value);

        public T Tinted(Colour tint) => piece.Set(tint, static (node, value) => node.Graphic!.Tint = value);

        public T Ordered(int order) => piece.Set(order, static (node, value) => node.Order = value);

        public T Catching() => piece.Set(true, static (node, value) => node.CatchesPointer = value);

        public T Hidden() => piece.Set(false, static (node, value) => node.Active = value);

        // The value is passed along, not captured, so that a pose may use these in every frame without allocating.
        T Set<TValue>(TValue value, Action<Node, TValue> change)
        {
            change(piece.Node, value);
            return piece;
        }
    }
}
