namespace Sobremesa.Game.Station;

/// <summary>A button of the coffee machine. A tap starts one timed pour into the slot below it.</summary>
public sealed class MaquinaBoton : Component
{
    public const float WarmUpSeconds = 0.5f, PourSeconds = 4.5f, RestSeconds = 1f;

    /// <summary>The stream, shown while it runs.</summary>
    public required Animator objetoAnimacion;

    public required AudioSource audioLiquido, audioBoton;
    public required int botonNumero;
    Sequence? pour;
    double flowingSince;

    public bool IsBusy => pour is { IsRunning: true };

    /// <summary>Between the warm-up and the fill.</summary>
    public bool IsFlowing => objetoAnimacion.Node.Active;

    /// <summary>How much of the pour has run, from 0 to 1; 0 while nothing flows.</summary>
    public float Poured => IsFlowing ? (float)(Stage.Scene.Time - flowingSince) / PourSeconds : 0;

    public void PrenderMaquina()
    {
        if (!IsBusy)
            pour = Run(Pour());
    }

    /// <summary>Ends the pour without filling anything.</summary>
    public void Cancel()
    {
        pour?.Stop();
        ShutOff();
    }

    IEnumerable<Wait> Pour()
    {
        Log.Info("Prender maquina");
        audioBoton.Play();
        yield return Wait.Seconds(WarmUpSeconds);

        // Charged even with no cup below: the coffee is spent either way.
        CostoPedido.Instance.CostoBebidaMaquinas(botonNumero);
        CafeManager.Instance.IniciarEventoNoMoverTaza(botonNumero);
        CafeManager.Instance.IniciarEventoComprobarLlenado(botonNumero);
        audioLiquido.Play();
        (objetoAnimacion.Node.Active, flowingSince) = (true, Stage.Scene.Time);
        yield return Wait.Seconds(PourSeconds);

        ShutOff();
        CafeManager.Instance.IniciarEventoLlenarTaza(botonNumero);
        TutorialManager.Instance.ComprobarTutorial(botonNumero == Source.Water ? Hint.WaterPoured : Hint.CoffeePoured);
        yield return Wait.Seconds(RestSeconds);
    }

    void ShutOff()
    {
        objetoAnimacion.Node.Active = false;
        audioLiquido.Stop();
    }
}
