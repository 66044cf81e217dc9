/*
 * Chooses the node's top and bottom padding by the window's aspect, at the start and after each
 * resize, then rebuilds the stack, if there is one, with the new values.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>Gives the stack on its node other paddings on a squarish screen.</summary>
public sealed class iPadLayoutAdjuster : Component
{
    public required int topPaddingIPad, bottomPaddingIPad, topPaddingDefault, bottomPaddingDefault;

    public void AjustarLayout()
    {
        // Both bounds are exclusive: 4:3 (1.33) takes the iPad pair, while exactly 1.5 takes the
        // default one. Left and right keep their values.
        Node.Padding = Stage.Aspect is > 0.7f and < 1.5f
            ? Node.Padding with { Top = topPaddingIPad, Bottom = bottomPaddingIPad }
            : Node.Padding with { Top = topPaddingDefault, Bottom = bottomPaddingDefault };
        Node.Get<Stack>()?.Rebuild();
    }

    protected override void OnStart() => AjustarLayout();

    protected override void OnWindowResized() => AjustarLayout();
}
