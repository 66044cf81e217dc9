using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

/// <summary>A shelf. A press puts a new item in the player's hand, and the release drops it.</summary>
public sealed class CrearComestible : Component, IPressable
{
    public required TipoObjeto comestible;

    /// <summary>What a pastry shelf holds: nothing, until the shop fills it.</summary>
    public Comida comida;

    /// <summary>What the press in progress handed out.</summary>
    public Comestible? comestibleScript;

    public bool IsEmpty => comestible == TipoObjeto.Comida && comida == Comida.Ninguna;

    public void OnPress()
    {
        comestibleScript = IsEmpty ? null : Take()?.Get<Comestible>();
        comestibleScript?.IniciarArrastre();
    }

    public void OnRelease()
    {
        // The counter may have been cleared while the button was down.
        if (comestibleScript is { isDragging: true })
            comestibleScript.Stop();
        comestibleScript = null;
    }

    Node? Take()
    {
        if (comestible != TipoObjeto.Comida)
            return ObjectsManager.Instance.CrearObjeto(comestible);
        AudiosManager.Instance.AudioPick();
        return ObjectsManager.Instance.CrearObjetoComida(comida);
    }
}
