namespace Engine.Runtime;

/// <summary>
/// A component that draws. The draw pass calls it on running objects in tree order, parents
/// before children; a behaviour is drawn only while enabled. Changes it makes to the context
/// (matrix, alpha, clips) hold for its later components and its children, and are undone
/// after its subtree.
/// </summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
