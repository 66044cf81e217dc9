namespace Sobremesa.Game.Station;

/// <summary>The place for a cup under one of the machine's spouts.</summary>
public sealed class Posicion : Component
{
    /// <summary>As a slot number, every slot.</summary>
    public const int All = -1;

    /// <summary>The point where the cup stands.</summary>
    public required Node posicion;

    /// <summary>What the cup slides with while it stands here.</summary>
    public required Node carrier;

    public required int posicionNumero;
    public bool posicionOcupada;

    public void EventoDesocuparPos(int pos)
    {
        if (pos == All || pos == posicionNumero)
            posicionOcupada = false;
    }

    protected override void OnShown() => CafeManager.EventoDesocuparPosicion += EventoDesocuparPos;

    protected override void OnHidden() => CafeManager.EventoDesocuparPosicion -= EventoDesocuparPos;
}
