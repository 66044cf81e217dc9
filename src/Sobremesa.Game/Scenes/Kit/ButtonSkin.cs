namespace Sobremesa.Game.Scenes;

/// <summary>Sinks a button onto its lip while it is pressed, and greys it while it is disabled.</summary>
sealed class ButtonSkin(Node face, Sprite up, Sprite down, Sprite disabled) : Component
{
    const float Lip = 3;

    Button button;
    Image image;

    protected override void OnStart()
    {
        (button, image) = (Node.Get<Button>()!, Node.Get<Image>()!);
        image.Fit = ImageFit.Stretch;
        OnFrame();
    }

    protected override void OnFrame() => (image.Sprite, face.Y, face.Alpha) = button.State switch
    {
        ButtonState.Pressed => (down, Lip, 1),
        ButtonState.Disabled => (disabled, 0, 0.45f),
        _ => (up, 0f, 1f),
    };
}
