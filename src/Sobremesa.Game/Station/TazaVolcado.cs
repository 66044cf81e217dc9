namespace Sobremesa.Game.Station;

/// <summary>What runs down an overfilled cup. It stays there, still, until the cup's reset hides it.</summary>
public sealed class TazaVolcado : Component
{
    const float MilkDelaySeconds = 2, RunningSeconds = 4;

    public required Image bebidaVolcado;
    public required Animator animatorBebidaVolcada;

    /// <summary>By <see cref="Source"/>.</summary>
    public required IReadOnlyDictionary<int, Colour> tints;

    public Taza taza;
    Sequence? spill;

    public bool IsSpilling => spill is { IsRunning: true };

    public void Volcar(int valor)
    {
        if (!IsSpilling)
            spill = Run(VolcarBebida(valor));
    }

    public void BebidaVolcandose(int boton)
    {
        animatorBebidaVolcada.Enabled = true;
        bebidaVolcado.Tint = tints.GetValueOrDefault(boton, bebidaVolcado.Tint);
    }

    public void BebidaVolcada() => animatorBebidaVolcada.Enabled = false;

    // The next spill must show nothing before its time.
    protected override void OnHidden()
    {
        BebidaVolcada();
        bebidaVolcado.Tint = default;
    }

    IEnumerable<Wait> VolcarBebida(int boton)
    {
        yield return boton == Source.Milk ? Wait.Seconds(MilkDelaySeconds) : Wait.Frame;
        BebidaVolcandose(boton);
        yield return Wait.Seconds(RunningSeconds);
        BebidaVolcada();
        // A pour that still runs into the cup holds it until its own end.
        if (taza.Incoming == Source.None)
            taza.noMover = false;
    }
}
