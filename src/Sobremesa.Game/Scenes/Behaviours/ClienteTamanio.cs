namespace Sobremesa.Game.Scenes;

/// <summary>Makes two figures a little smaller on a very wide screen.</summary>
public sealed class ClienteTamanio : Component
{
    const float VeryWide = 2.15f;

    public required Node objetivoUI, vusko;
    public Vector2 escalaNormal = Vector2.One, escalaReducida = new(0.9f);

    public void AjustarEscala() => objetivoUI.Scale = vusko.Scale = Stage.Aspect >= VeryWide ? escalaReducida : escalaNormal;

    protected override void OnStart() => AjustarEscala();

    protected override void OnWindowResized() => AjustarEscala();
}
