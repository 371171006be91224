using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Runtime;

/// <summary>Walks the running objects of the loaded scenes in tree order and calls their drawables.</summary>
internal static class DrawPass
{
    /// <summary>Draws every scene; <paramref name="context"/> is reused from frame to frame when it is for the same renderer.</summary>
    public static DrawContext Run(IReadOnlyList<Scene> scenes, IRenderer renderer, DrawContext? context)
    {
        if (context is null || context.Renderer != renderer) context = new DrawContext(renderer);
        else context.Reset();
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int i = 0; i < roots.Count; i++) Draw(roots[i], context);
        }
        return context;
    }

    private static void Draw(GameObject node, DrawContext context)
    {
        if (!node.IsRunning) return;
        var saved = context.Save();
        context.Matrix = node.Transform.LocalMatrix * saved.Matrix;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDrawable drawable || components[i] is Behaviour { Running: false }) continue;
            context.Object = node;
            try { drawable.Draw(context); }
            catch (Exception e) { Log.Error(drawable.GetType().Name + " on \"" + node.GetPath() + "\" failed to draw: " + e); }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++) Draw(children[i], context);
        context.Restore(saved);
    }
}
