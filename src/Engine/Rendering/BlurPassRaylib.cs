using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// The blur on a Raylib window: the frame so far is read back, drawn into a small render
/// target, blurred there by the shader (horizontal into a second target, vertical back), and
/// drawn up into a target of the screen's size. Blending is off throughout so every pass copies.
/// </summary>
internal sealed class BlurPassRaylib(RaylibRenderer renderer)
{
    private Shader? _shader;
    private bool _shaderFailed;
    private Texture? _small, _other;

    public Texture Capture(BlurSettings settings)
    {
        if (Rlgl.GetActiveFramebuffer() != 0)
        {
            Log.Error("a blurred background can only capture the screen, not a render target; a plain texture stands in");
            return new Texture(renderer.Width, renderer.Height);
        }
        var frame = renderer.CaptureFrame();
        var captured = new PixelTexture(frame.Width, frame.Height, PixelLayout.Rgba32);
        frame.Rgba.CopyTo(captured.Pixels, 0);
        captured.MarkChanged();

        int width = Math.Max(1, (int)MathF.Round(renderer.Width * settings.Scale));
        int height = Math.Max(1, (int)MathF.Round(renderer.Height * settings.Scale));
        var small = Target(ref _small, width, height);
        var other = Target(ref _other, width, height);
        var result = renderer.CreateRenderTarget(renderer.Width, renderer.Height);

        Copy(captured, small, null);
        renderer.ReleaseTexture(captured);
        if (Shader() is { } shader)
        {
            var weights = BlurKernel.Gaussian(settings.TapCount);
            for (int pass = 0; pass < settings.PassCount; pass++)
            {
                Copy(small, other, () => Uniforms(shader, weights, new Vector2(1f / width, 0f)));
                Copy(other, small, () => Uniforms(shader, weights, new Vector2(0f, 1f / height)));
            }
        }
        Copy(small, result, null);
        return result;
    }

    /// <summary>Draws the whole of <paramref name="from"/> over the whole of <paramref name="to"/>, through the shader when uniforms are given.</summary>
    private void Copy(Texture from, Texture to, Action? uniforms)
    {
        renderer.BeginRenderTarget(to);
        Rlgl.DisableColorBlend();
        if (uniforms is not null)
        {
            uniforms();
            Raylib.BeginShaderMode(_shader!.Value);
        }
        float w = to.Width, h = to.Height;
        renderer.DrawQuadDirect(from, new RectF(0, 0, from.Width, from.Height), Vector2.Zero, new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h));
        if (uniforms is not null) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        renderer.EndRenderTarget();
    }

    private static unsafe void Uniforms(Shader shader, float[] weights, Vector2 step)
    {
        Rlgl.DrawRenderBatchActive();
        int taps = weights.Length;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "texelStep"), &step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "taps"), &taps, ShaderUniformDataType.Int);
        fixed (float* values = weights)
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "weights"), values, ShaderUniformDataType.Float, taps);
    }

    private Texture Target(ref Texture? cached, int width, int height)
    {
        if (cached is { } existing && existing.Width == width && existing.Height == height) return existing;
        if (cached is not null) renderer.ReleaseTexture(cached);
        cached = renderer.CreateRenderTarget(width, height);
        // Edges must not wrap around to the far side of the picture.
        if (cached.Handle is RaylibTextureCache.GpuTexture gpu) Raylib.SetTextureWrap(gpu.Texture, TextureWrap.Clamp);
        return cached;
    }

    private Shader? Shader()
    {
        if (_shader is not null || _shaderFailed) return _shader;
        var shader = Raylib.LoadShaderFromMemory(BlurShaderSource.Vertex, BlurShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            _shaderFailed = true;
            Log.Error("the blur shader did not compile; backgrounds are only shrunk, not blurred");
            return null;
        }
        _shader = shader;
        return _shader;
    }
}
