namespace Sobremesa.Game.Customers;

/// <summary>How today went with a customer.</summary>
public enum TipoIcono { Ninguno = 0, Sumar = 1, Restar = 2 }

/// <summary>A customer's card: a portrait, and three hearts that fill one after another.</summary>
public sealed class ClientePerfil : Component
{
    public const int puntosMaximos = 300;
    const float PointsPerHeart = puntosMaximos / 3f;

    public required Label nombre;
    public required Image perfil, corazon1Image, corazon2Image, corazon3Image;
    public required Node corazonesSuma, corazonesResta;
    public int puntosTotales;

    public void ActualizarCorazones()
    {
        var hearts = puntosTotales / PointsPerHeart;
        (corazon1Image.FillAmount, corazon2Image.FillAmount, corazon3Image.FillAmount) = (hearts, hearts - 1, hearts - 2);
    }

    public void CambiarIcono(TipoIcono tipo) =>
        (corazonesSuma.Active, corazonesResta.Active) = (tipo == TipoIcono.Sumar, tipo == TipoIcono.Restar);
}
