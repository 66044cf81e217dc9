namespace Sobremesa.Game.Customers;

/// <summary>A figure that rises from behind the counter and sinks again. Its face rides along on its body.</summary>
public abstract class SlidingFigure<T> : Singleton<T> where T : SlidingFigure<T>
{
    public Image imagenCuerpo, imagenExpresion;
    public float duracionAnimacion = 0.3f;

    /// <summary>How far above its place the figure hides: below it, when negative.</summary>
    public float distanciaInicial = -400;

    public Ease tipoEasing = Ease.OutBack;
    public Vector2 posicionFinal, posicionInicial;

    Tween? slide;

    public event Action? Arrived;

    public bool IsAtTheCounter => Body.Active && slide is not { IsRunning: true };

    protected Node Body => imagenCuerpo.Node;

    /// <summary>Its arrival opens the speech, and its leaving calls the next customer.</summary>
    protected abstract bool IsTheCustomer { get; }

    public void Aparecer()
    {
        AudiosManager.Instance.AudioSwish();
        ResetearPosicion();
        Body.Active = imagenExpresion.Node.Active = true;
        Slide(posicionFinal, () =>
        {
            if (!IsTheCustomer || !Body.Active)
                return;
            UIManager.Instance.MostrarOcultarTexto(true);
            Arrived?.Invoke();
        });
    }

    public virtual void Desaparecer()
    {
        AudiosManager.Instance.AudioSwish2();
        Slide(posicionInicial, () =>
        {
            Body.Active = false;
            if (IsTheCustomer)
                ClientesManager.Instance.Iniciar();
        });
    }

    public void ResetearPosicion() => (Body.Position, Body.Active) = (posicionInicial, false);

    /// <summary>Stops a slide where it is, and with it whatever was to follow.</summary>
    public void Halt() => slide?.Stop();

    protected override void OnStart()
    {
        posicionFinal = Body.Position;
        posicionInicial = posicionFinal with { Y = posicionFinal.Y - distanciaInicial };
        ResetearPosicion();
    }

    void Slide(Vector2 position, Action then)
    {
        UIManager.Instance.MostrarOcultarTexto(false);
        slide = Body.MoveTo(position, duracionAnimacion, tipoEasing).WhenDone(then);
    }
}
