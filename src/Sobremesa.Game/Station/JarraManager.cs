/*
 * Times the frothing of the milk and marks the jug when it is done. The jug opens the panel
 * through AbrirCerrarEspumar; IniciarEspumado then sets espumando, and OnFrame adds up time until
 * FinalizarEspumado sets lecheEspumada, without which the jug can't be lifted. Frothing and
 * pouring play through the same audio source.
 */
namespace Sobremesa.Game.Station;

/// <summary>Froths the milk, for as long as the player holds the panel's control without letting go.</summary>
public sealed class JarraManager : Singleton<JarraManager>
{
    public const string Frothing = "JarraIniciar", Resting = "JarraParada";

    public AudioSource sonidosAudioSource;
    public Clip lecheEspuma, vertirLeche;
    public JarraDeLeche jarraDeLeche;
    public Animator animatorJarra, animatorEspumar;
    public Node espumarUI;
    public Image barraProcesoEspumar;
    public float duracionEspumado = 2, tiempoActual;
    public bool espumando;

    public void IniciarEspumado()
    {
        espumarUI.Active = true;
        StartOver(Frothing);
        IniciarSonido();
    }

    public void CancelarEspumado()
    {
        StartOver(Resting);
        PararSonido();
    }

    public void FinalizarEspumado()
    {
        espumando = false;
        Log.Info("¡Leche espumada!");
        jarraDeLeche.lecheEspumada = true;
        espumarUI.Active = false;
        animatorJarra.Trigger(JarraDeLeche.Frothed);
        TutorialManager.Instance.ComprobarTutorial(Hint.MilkFrothed);
        PararSonido();
    }

    public void AbrirCerrarEspumar(bool x)
    {
        // Closing in mid-froth cancels first; otherwise espumando would stay set and OnFrame could
        // still finish the froth with the panel closed.
        if (!x && espumando)
            CancelarEspumado();
        espumarUI.Active = x;
    }

    public void IniciarSonido() => sonidosAudioSource.Play(lecheEspuma);

    public void PararSonido() => sonidosAudioSource.Pause();

    public void IniciarSonidoVertir() => sonidosAudioSource.Play(vertirLeche);

    public void PararSonidoVertir() => sonidosAudioSource.Stop();

    protected override void OnFrame()
    {
        if (!espumando)
            return;
        tiempoActual += DeltaTime;
        // With duracionEspumado at 2, half a second fills a quarter of the bar.
        barraProcesoEspumar.FillAmount = tiempoActual / duracionEspumado;
        if (tiempoActual >= duracionEspumado)
            FinalizarEspumado();
    }

    void StartOver(string state)
    {
        // Only Frothing lets OnFrame count; either state puts progress back to zero, so short
        // holds never add up.
        espumando = state == Frothing;
        barraProcesoEspumar.FillAmount = tiempoActual = 0;
        animatorEspumar.Trigger(state);
    }
}
