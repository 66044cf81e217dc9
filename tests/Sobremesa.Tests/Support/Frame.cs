using System.Text;

namespace Sobremesa.Tests.Support;

/// <summary>What the player sees in the frame that the game draws now.</summary>
static class Frame
{
    /// <summary>The letters in the order they are drawn, without spaces, and how many crosses are drawn.</summary>
    public static (string Words, int Crosses) Drawn(Cafe cafe)
    {
        var list = new DrawList();
        cafe.Stage.Draw(list);
        var (cross, words, crosses) = (Assets.Picture("icons/close"), new StringBuilder(), 0);
        foreach (var drawing in list.Drawings)
        {
            if (drawing.Tint.A <= 0)
                continue;
            if (drawing.Character != '\0')
                words.Append(drawing.Character);
            else if (drawing.Sprite == cross)
                crosses++;
        }
        return (words.ToString(), crosses);
    }
}
