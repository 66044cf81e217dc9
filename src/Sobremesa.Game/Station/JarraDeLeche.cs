namespace Sobremesa.Game.Station;

/// <summary>The milk jug. Once frothed it can be poured into any number of cups on plates, until the order is served.</summary>
public sealed class JarraDeLeche : Utensil
{
    public const string Emptied = "JarraSinLeche", Pouring = "JarraVertir", Frothed = "JarraConLeche";
    public const float TiltSeconds = 1;

    public required Animator animator;

    /// <summary>Where it hangs while it pours, from the cup.</summary>
    public required Vector2 jarraTazaPos;

    /// <summary>The cup that it was last dropped on.</summary>
    public Taza? taza;

    public bool lecheEspumada, noMover, virtiendo;

    public static JarraDeLeche Instance => JarraManager.Instance.jarraDeLeche;

    public override bool CanBeLifted => lecheEspumada && !noMover;

    public static float PourSeconds(bool tazaGrande) => tazaGrande ? 2.5f : 1;

    public void Texturizar()
    {
        if (lecheEspumada)
            return;
        JarraManager.Instance.AbrirCerrarEspumar(true);
        TutorialManager.Instance.ComprobarTutorial(Hint.FrothingOpened);
    }

    public override void Posicionar()
    {
        if (LetGoOver(Layers.Cups) is not { Tag: Tags.Cup } cup)
        {
            GuardarObj();
            return;
        }

        taza = cup.Get<Taza>();
        if (lecheEspumada && taza is { platoGuardado: not null })
            Run(VertirLeche(taza.tazaGrande));
        else
            GuardarObj();
        Log.Info("tocar taza");
    }

    public IEnumerable<Wait> VertirLeche(bool tazaGrande)
    {
        var cup = taza!;
        JumpToWorld(cup.Node.WorldPosition + jarraTazaPos);
        animator.Trigger(Pouring);
        noMover = virtiendo = true;
        cup.Lock();
        cup.LecheComprobarVolcado();
        yield return Wait.Seconds(TiltSeconds);

        JarraManager.Instance.IniciarSonidoVertir();
        yield return Wait.Seconds(PourSeconds(tazaGrande));

        JarraManager.Instance.PararSonidoVertir();
        cup.AgregarLeche();
        noMover = virtiendo = false;
        animator.Trigger(Frothed);
        GuardarObj();
    }

    /// <summary>Empty and at home. A pour in progress ends without its milk.</summary>
    public override void Resetear()
    {
        StopSequences();
        if (virtiendo)
            taza!.noMover = false;
        JarraManager.Instance.AbrirCerrarEspumar(false);
        JarraManager.Instance.PararSonidoVertir();
        lecheEspumada = noMover = virtiendo = false;
        animator.Trigger(Emptied);
        base.Resetear();
    }

    // The plates slide at a pace of their own, and the milk must not miss.
    protected override void OnFrame()
    {
        if (virtiendo && taza is { noMover: true })
            Node.WorldPosition = taza.Node.WorldPosition + jarraTazaPos;
    }
}
