namespace Sobremesa.Engine.Input;

/// <summary>A component that narrows where its node catches the pointer.</summary>
public interface IPointerFilter
{
    bool Catches(Vector2 pixel);
}
