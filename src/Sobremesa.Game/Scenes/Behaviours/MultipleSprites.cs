namespace Sobremesa.Game.Scenes;

/// <summary>Gives an image one of several sprites, at random.</summary>
public sealed class MultipleSprites : Component
{
    public required Image? spriteRenderer;
    public required Sprite[] sprites;

    protected override void OnStart()
    {
        if (sprites.Length == 0 || spriteRenderer is null)
            return;
        spriteRenderer.Sprite = Random.Pick(sprites);
        Log.Info("Sprite elegido");
    }
}
