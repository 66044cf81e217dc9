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

        public T Named(string name) => piece.Set(node => node.Name = name);

        public T Tagged(string tag) => piece.Set(node => node.Tag = tag);

        public T Sized(float width, float height) => piece.Set(node => node.Size = new(width, height));

        /// <summary>Puts its pivot this far from the parent's top left corner.</summary>
        public T At(float x, float y) => piece.Hung(Spot.TopLeft, x, y);

        /// <summary>Puts its pivot this far from a spot of the parent.</summary>
        public T Hung(Vector2 spot, float x = 0, float y = 0) => piece.Set(node => node.Anchor = spot).Moved(x, y);

        /// <summary>Puts a spot of its own this far from the same spot of the parent: corner to corner, edge to edge.</summary>
        public T Pinned(Vector2 spot, float x = 0, float y = 0) => piece.Hung(spot, x, y).Pivoted(spot);

        /// <summary>Puts its pivot this far from its anchor, which is the parent's centre unless it was changed.</summary>
        public T Moved(float x, float y) => piece.Set(node => node.Position = new(x, y));

        public T Pivoted(Vector2 spot) => piece.Set(node => node.Pivot = spot);

        public T Stretched(Stretch axes = Stretch.Both, Edges margin = default) =>
            piece.Set(node => (node.Stretch, node.Margin) = (axes, margin));

        public T Padded(Edges padding) => piece.Set(node => node.Padding = padding);

        public T Flowing(Flow flow) => piece.Set(node => node.Flow = flow);

        public T Scaled(float scale) => piece.Set(node => node.Scale = new(scale));

        public T Mirrored() => piece.Set(node => node.Scale *= new Vector2(-1, 1));

        public T Turned(float degrees) => piece.Set(node => node.Rotation = degrees);

        public T Faded(float alpha) => piece.Set(node => node.Alpha = alpha);

        public T Tinted(Colour tint) => piece.Set(node => node.Graphic!.Tint = tint);

        public T Ordered(int order) => piece.Set(node => node.Order = order);

        public T Catching() => piece.Set(node => node.CatchesPointer = true);

        public T Hidden() => piece.Set(node => node.Active = false);

        T Set(Action<Node> change)
        {
            change(piece.Node);
            return piece;
        }
    }
}
