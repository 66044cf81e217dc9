namespace Sobremesa.Game.Station;

/// <summary>Turns a tap on the machine into a pour, and carries the machine's news to every cup and slot in play.</summary>
public sealed class CafeManager : Singleton<CafeManager>
{
    public MaquinaBoton[] buttons;

    /// <summary>Each carries the number of the button that is pouring.</summary>
    public static event Action<int>? EventoNoMoverTaza, EventoComprobarLlenado, EventoLlenarTaza;

    /// <summary>Carries the number of the slot to free, or <see cref="Posicion.All"/>.</summary>
    public static event Action<int>? EventoDesocuparPosicion;

    /// <summary>What the player is carrying.</summary>
    public Draggable? InHand { get => field is { isDragging: true } ? field : null; set; }

    /// <summary>What a drop or a tap would reach. Nothing, where a panel or a button lies over the counter.</summary>
    public static Node? UnderPointer(string layer) =>
        Pointer.IsOverWidget ? null : Stage.Scene.Colliders.At(Pointer.WorldPosition, layer)?.Node;

    public void IniciarEventoNoMoverTaza(int botonNumero) => EventoNoMoverTaza?.Invoke(botonNumero);

    public void IniciarEventoComprobarLlenado(int botonNumero) => EventoComprobarLlenado?.Invoke(botonNumero);

    public void IniciarEventoLlenarTaza(int botonNumero) => EventoLlenarTaza?.Invoke(botonNumero);

    public void IniciarEventoDesocuparPosicion(int posNumero)
    {
        if (posNumero != 0)
            EventoDesocuparPosicion?.Invoke(posNumero);
    }

    /// <summary>Stops the machine and the jug, so that an abandoned day charges nothing more.</summary>
    public void StopPouring()
    {
        foreach (var button in buttons)
            button.Cancel();
        JarraDeLeche.Instance.Resetear();
    }

    protected override void OnStart() => Stage.Platform.Device.KeepAwake();

    protected override void OnFrame()
    {
        if (Pointer.WentDown && UnderPointer(Layers.Places) is { Tag: Tags.MachineButton } button)
            button.Get<MaquinaBoton>()!.PrenderMaquina();
    }
}
