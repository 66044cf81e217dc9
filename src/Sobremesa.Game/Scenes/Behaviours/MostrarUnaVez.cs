namespace Sobremesa.Game.Scenes;

/// <summary>Shows its node until the player dismisses it, once and for good.</summary>
public sealed class MostrarUnaVez : Component
{
    public required string keyNombre;

    public void GuardarDato()
    {
        if (Store.Has(keyNombre))
            return;
        Store.Save(keyNombre, true);
        Node.Active = false;
    }

    protected override void OnStart() => Node.Active = !Store.Has(keyNombre);
}
