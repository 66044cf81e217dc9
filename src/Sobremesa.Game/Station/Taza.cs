using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

/// <summary>A cup: where it stands, and how it answers the machine. What it holds is in Taza.Contents.cs.</summary>
public sealed partial class Taza : Comestible
{
    static readonly Vector2 Parked = new(1500, -500);

    public required bool tazaGrande;
    public Bandeja? platoGuardado;

    /// <summary>The machine slot that it stands in; 0 for none.</summary>
    public int posicionNumero;

    /// <summary>It is locked in place while something pours into it.</summary>
    public bool noMover;

    public override bool CanBeLifted => !noMover;

    /// <summary>What the jug or the machine is pouring into it at this moment, by <see cref="Source"/>.</summary>
    public int Incoming
    {
        get
        {
            if (JarraDeLeche.Instance is { virtiendo: true } jug && jug.taza == this)
                return Source.Milk;
            foreach (var button in CafeManager.Instance.buttons)
                if (button.IsFlowing && IsUnder(button.botonNumero))
                    return button.botonNumero;
            return Source.None;
        }
    }

    public void UpdateArrastreTaza() => OnDrag();

    public override void Posicionar()
    {
        var hit = LetGoOver(Layers.Places);
        if (hit?.Tag == Tags.Slot)
            StandIn(hit.Get<Posicion>()!);
        else if (hit?.Get<Bandeja>() is { esPlato: true } plate && (!plate.platoOcupado || plate == platoGuardado))
            StandOn(plate);
        else if (hit?.Tag == Tags.Bin)
            ReturnToPool();
        else
            Reubicar();
    }

    /// <summary>Back to its last place, which it never gave up; a cup that has had none goes back to its pool.</summary>
    public void Reubicar()
    {
        if (WasNeverPutDown)
            ReturnToPool();
        else
            JumpTo(posicionActual);
    }

    public override void Resetear()
    {
        Empty();
        posicionActual = posInicial = Parked;
        (platoGuardado, posicionNumero) = (null, 0);
        isDragging = isGrounded = noMover = false;
    }

    /// <summary>Holds it still for a pour. A cup that was on its way elsewhere is called back.</summary>
    public void Lock()
    {
        noMover = true;
        if (!isDragging)
            return;
        isDragging = false;
        JumpTo(posicionActual);
    }

    public void EventoNoMoverTaza(int valor)
    {
        if (IsUnder(valor))
            Lock();
    }

    public void EventoComprobarLlenado(int botonNumero)
    {
        if (tazaLlena && IsUnder(botonNumero))
            Volcar(botonNumero);
    }

    public void EventoLlenarTazaRespuesta(int botonNumero)
    {
        if (!IsUnder(botonNumero))
            return;
        if (botonNumero == Source.Coffee)
            AgregarExpresso();
        else
            AgregarAguaCaliente();
    }

    // Heard from waking on, for a cup comes out of its pool many times a day; one put away is not under any button.
    protected override void OnWake()
    {
        CafeManager.EventoLlenarTaza += EventoLlenarTazaRespuesta;
        CafeManager.EventoNoMoverTaza += EventoNoMoverTaza;
        CafeManager.EventoComprobarLlenado += EventoComprobarLlenado;
    }

    protected override void OnDestroyed()
    {
        CafeManager.EventoLlenarTaza -= EventoLlenarTazaRespuesta;
        CafeManager.EventoNoMoverTaza -= EventoNoMoverTaza;
        CafeManager.EventoComprobarLlenado -= EventoComprobarLlenado;
    }

    bool IsUnder(int button) => IsRunning && button is Source.Coffee or Source.Water && posicionNumero == button;

    void StandIn(Posicion slot)
    {
        TutorialManager.Instance.ComprobarTutorial(Hint.CupInSlot);
        if (slot.posicionOcupada && slot.posicionNumero != posicionNumero)
        {
            Reubicar();
            return;
        }

        Leave();
        PutDown(slot.carrier, slot.posicion.WorldPosition);
        (posicionNumero, slot.posicionOcupada) = (slot.posicionNumero, true);
    }

    void StandOn(Bandeja plate)
    {
        AudiosManager.Instance.AudioCeramica2();
        Leave();
        PutDown(plate.carrier, plate.posTaza!.WorldPosition);
        (platoGuardado, plate.platoOcupado) = (plate, true);
        Log.Info("tocando Plato");
        TutorialManager.Instance.ComprobarTutorial(Hint.EspressoOnPlate);
        TutorialManager.Instance.ComprobarTutorial(Hint.LatteOnPlate);
    }

    /// <summary>Frees its slot or its plate.</summary>
    void Leave()
    {
        CafeManager.Instance.IniciarEventoDesocuparPosicion(posicionNumero);
        platoGuardado?.platoOcupado = false;
        (platoGuardado, posicionNumero) = (null, 0);
    }

    void ReturnToPool()
    {
        Leave();
        Resetear();
        if (tazaGrande)
            ObjectsManager.Instance.GuardarTazaMediana(Node);
        else
            ObjectsManager.Instance.GuardarTazaPequenia(Node);
    }
}
