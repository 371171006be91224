using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Runtime;

/// <summary>Walks the running objects of the loaded scenes in tree order and calls their drawables.</summary>
internal static class DrawPass
{
    public static void Run(IEnumerable<Scene> scenes, IRenderer renderer)
    {
        var context = new DrawContext(renderer);
        foreach (var scene in scenes)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Draw(roots[i], context);
        }
    }

    private static void Draw(GameObject node, DrawContext context)
    {
        if (!node.IsRunning) return;
        var saved = context.Save();
        context.Matrix = node.Transform.LocalMatrix * saved.Matrix;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDrawable drawable || components[i] is Behaviour { Running: false }) continue;
            context.Object = node;
            try { drawable.Draw(context); }
            catch (Exception e) { Log.Error(drawable.GetType().Name + " on \"" + node.GetPath() + "\" failed to draw: " + e); }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Draw(children[i], context);
        context.Restore(saved);
    }
}
