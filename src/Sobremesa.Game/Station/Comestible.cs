using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

/// <summary>A pastry, and the base of all else that is taken from a shelf.</summary>
public class Comestible : Draggable
{
    public required TipoObjeto tipoObjeto;
    public Comida comida;

    /// <summary>Where it was last put down, within whatever carries it. A drop that misses, or finds the tray full, sends
    /// it back here.</summary>
    public Vector2 posicionActual;

    public Vector2 posInicial;
    public bool isGrounded;

    /// <summary>Its price has been paid, which happens when it first lands on a tray.</summary>
    public bool cobrado;

    protected bool WasNeverPutDown => posicionActual == posInicial;

    public override void Posicionar()
    {
        var hit = LetGoOver(Layers.Places);
        var tray = hit?.Get<Bandeja>() is { esPlato: false } found ? found : null;
        if (tray?.NearestFreeSpot(Pointer.WorldPosition, this) is { } spot)
        {
            PutDown(tray.carrier, spot.WorldPosition);
            Node.Order = spot.Order;
            Charge();
            TutorialManager.Instance.ComprobarTutorial(Hint.PastryOnTray);
        }
        else if (hit?.Tag == Tags.Bin || WasNeverPutDown)
        {
            Discard();
        }
        else
        {
            // Back in its spot on the tray, where it still counts.
            JumpTo(posicionActual);
        }
    }

    public override void Resetear()
    {
        Node.Active = false;
        Node.Position = posicionActual = posInicial = Vector2.Zero;
        isDragging = isGrounded = cobrado = false;
    }

    public void GuardarObj()
    {
        if (tipoObjeto == TipoObjeto.Comida)
            ObjectsManager.Instance.GuardarComida(comida, Node);
        else
            ObjectsManager.Instance.GuardarObjeto(tipoObjeto, Node);
    }

    /// <summary>Resets it and puts it away. Nothing is refunded.</summary>
    public void Discard()
    {
        Resetear();
        GuardarObj();
    }

    /// <param name="carrier">The part of the counter that it slides with from now on.</param>
    protected void PutDown(Node carrier, Vector2 point)
    {
        isGrounded = true;
        carrier.Adopt(Node);
        JumpToWorld(point);
        posicionActual = Node.Position;
    }

    void Charge()
    {
        if (comida == Comida.Ninguna || cobrado)
            return;
        CostoPedido.Instance.AniadirValorSuministros(CostoPedido.Instance.PreciosComidas(comida));
        cobrado = true;
    }
}
