using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Input;

public static class HitTest
{
    /// <summary>Fills the list with every widget that catches the pointer at this pixel, topmost first.</summary>
    public static void Collect(Scene scene, Vector2 pixel, List<Node> hits)
    {
        hits.Clear();
        Search(scene.World, scene.ToScreen(scene.World), scene.World.Box, pixel, hits);
        if (hits.Count > 1)
            hits.OrderBy(node => node.TotalOrder).ToList().CopyTo(CollectionsMarshal.AsSpan(hits));
        Search(scene.Canvas, scene.ToScreen(scene.Canvas), scene.Canvas.Box, pixel, hits);
        hits.Reverse();
    }

    static void Search(Node node, in Matrix3x2 toScreen, in Rect box, Vector2 pixel, List<Node> hits)
    {
        // A mask matters only to what it might hide; most of a scene is pictures, which nothing presses.
        if (!node.HoldsCatchers)
            return;
        var clips = node.Graphic?.Mask is { IsRunning: true };
        if (node.CatchesPointer || clips)
        {
            var inside = Matrix3x2.Invert(toScreen, out var toLocal) && box.Contains(Vector2.Transform(pixel, toLocal));
            if (clips && !inside)
                return;
            if (inside && node.CatchesPointer && Passes(node, pixel))
                hits.Add(node);
        }

        var room = node.InsideOf(box);
        foreach (var child in node.Children)
            if (child.IsShown)
                Search(child, child.Place(room, out var childBox) * toScreen, childBox, pixel, hits);
    }

    static bool Passes(Node node, Vector2 pixel)
    {
        foreach (var component in node.Components)
            if (component is IPointerFilter filter && component.IsRunning && !filter.Catches(pixel))
                return false;
        return true;
    }
}
