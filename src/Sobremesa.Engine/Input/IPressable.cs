namespace Sobremesa.Engine.Input;

/// <summary>A component that answers the pointer, on a node that catches the pointer or has a collider.</summary>
public interface IPressable
{
    void OnPress() { }

    /// <summary>In every frame while it is held, and once more just before the release.</summary>
    void OnDrag() { }

    /// <summary>Follows every press, wherever the pointer is by then and even if the node has been hidden.</summary>
    void OnRelease() { }
}
