namespace Sobremesa.Engine.Scenes;

/// <summary>A node, or a component standing for the node it is on, so that a builder can treat the two alike.</summary>
public interface IPiece
{
    Node Node { get; }
}
