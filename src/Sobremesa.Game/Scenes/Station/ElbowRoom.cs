/*
 * Eases a pastry sideways by an offset worked out each frame from its active siblings, and back to
 * 0 while it is dragged.
 */
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Scenes;

/// <summary>Draws pastries that were dropped on one spot side by side, so that they can be counted.</summary>
sealed class ElbowRoom(Comestible pastry) : Component
{
    const float Gap = 28, MostShift = 36;

    protected override void OnShown() => Node.X = 0;

    protected override void OnFrame() => Node.X = Towards(Node.X, pastry.isDragging ? 0 : Shift(), rate: 12);

    float Shift()
    {
        var (self, shift, tieBreak) = (pastry.Node, 0f, 1);
        foreach (var other in self.Parent!.Children)
        {
            if (other == self)
            {
                tieBreak = -1;
            }
            else if (other is { Active: true, Tag: Tags.Pastry })
            {
                var away = self.Position - other.Position;
                // Each of a pair takes half the missing gap: 10 apart, both move 9. On one spot,
                // the earlier sibling goes 14 left and the later 14 right.
                shift += (away.X == 0 ? tieBreak : Math.Sign(away.X)) * Math.Max(0, Gap - away.Length()) / 2;
            }
        }
        return Math.Clamp(shift, -MostShift, MostShift);
    }
}
