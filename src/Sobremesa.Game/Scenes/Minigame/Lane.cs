using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>A band of light that glides to one row or column of the board. Its parent must be centred on the board.</summary>
sealed class Lane(MinijuegoInicio board, Grid grid) : Component
{
    const float Rim = 5, GlidesPerSecond = 22;

    Rect place;

    /// <summary>It goes to the allowed line whenever that changes.</summary>
    public bool FollowsBoard { get; init; }

    /// <summary>From the middle of the board.</summary>
    public Vector2 CentreOf(int row, int column) =>
        (new Vector2(column, row) - new Vector2(board.columnas - 1, board.filas - 1) / 2) * (grid.Cell + grid.Spacing);

    public void Light(SeleccionModo mode, int line)
    {
        var (first, last) = mode == SeleccionModo.Fila
            ? (CentreOf(line, 0), CentreOf(line, board.columnas - 1))
            : (CentreOf(0, line), CentreOf(board.filas - 1, line));
        var reach = grid.Cell / 2 + new Vector2(Rim);
        place = Rect.Between(first - reach, last + reach);
    }

    public void LightAllowedLine() => Light(board.modo, board.AllowedLine);

    protected override void OnShown()
    {
        if (FollowsBoard)
            MinijuegoInicio.EventoTeclas += LightAllowedLine;
    }

    protected override void OnHidden() => MinijuegoInicio.EventoTeclas -= LightAllowedLine;

    protected override void OnFrame()
    {
        var glide = 1 - MathF.Exp(-GlidesPerSecond * DeltaTime);
        Node.Position = Vector2.Lerp(Node.Position, place.Centre, glide);
        Node.Size = Vector2.Lerp(Node.Size, place.Size, glide);
    }
}
