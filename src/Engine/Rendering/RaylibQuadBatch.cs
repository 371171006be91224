using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Collects quads of one texture in native vertex arrays and draws them as one dynamic mesh:
/// three buffer uploads and one draw per run of a texture, instead of a dozen native calls per
/// quad. The triangles are those of Raylib's own quads (corners 0-1-2 and 0-2-3), so what is
/// drawn looks the same. A long run goes in pieces, handed to the driver as they come, so that a
/// software rasteriser fills the first while the rest are set up. Use only on the window's thread;
/// flush before anything else draws or changes the drawing state.
/// </summary>
internal sealed unsafe class RaylibQuadBatch : IDisposable
{
    /// <summary>
    /// Quads per draw: a piece small enough that the rasteriser starts early, large enough that
    /// the three uploads and the draw of each stay a small part of its cost.
    /// </summary>
    public const int Capacity = 1024;

    // Halfway between the planes of the 2D projection, so no quad is ever cut by them.
    private const float Depth = -0.5f;

    private Mesh _mesh;
    private Material _material;
    private uint _texture;
    private int _quads;
    private int _quadsNotSubmitted;
    private bool _disposed;

    public RaylibQuadBatch()
    {
        int corners = Capacity * 4;
        _mesh = new Mesh
        {
            VertexCount = corners,
            TriangleCount = Capacity * 2,
            Vertices = (float*)Raylib.MemAlloc((uint)(corners * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(corners * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(corners * 4)),
            Indices = (ushort*)Raylib.MemAlloc(Capacity * 6 * sizeof(ushort)),
        };
        for (int v = 0; v < corners; v++) _mesh.Vertices[v * 3 + 2] = Depth;
        for (int q = 0; q < Capacity; q++)
        {
            ushort first = (ushort)(q * 4);
            var index = _mesh.Indices + q * 6;
            index[0] = first;
            index[1] = (ushort)(first + 1);
            index[2] = (ushort)(first + 2);
            index[3] = first;
            index[4] = (ushort)(first + 2);
            index[5] = (ushort)(first + 3);
        }
        Raylib.UploadMesh(ref _mesh, true);
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(QuadShaderSource.Vertex, QuadShaderSource.Fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) _material.Shader = shader;
        else Log.Error("the quad shader did not compile; quads are drawn with Raylib's default shader");
    }

    /// <summary>Room for one more quad of this texture: flushes first when the texture changes or the mesh is full.</summary>
    public int Reserve(uint texture)
    {
        if (_quads > 0 && (texture != _texture || _quads == Capacity)) Flush();
        _texture = texture;
        return _quads++;
    }

    /// <summary>
    /// Writes one corner of a reserved quad; corners 0 to 3 go around the quad. Give all four one
    /// colour: the shader takes each triangle's from one of its corners.
    /// </summary>
    public void Corner(int quad, int corner, Vector2 position, float u, float v, Color color)
    {
        int i = quad * 4 + corner;
        _mesh.Vertices[i * 3] = position.X;
        _mesh.Vertices[i * 3 + 1] = position.Y;
        _mesh.TexCoords[i * 2] = u;
        _mesh.TexCoords[i * 2 + 1] = v;
        var rgba = _mesh.Colors + i * 4;
        rgba[0] = color.R;
        rgba[1] = color.G;
        rgba[2] = color.B;
        rgba[3] = color.A;
    }

    /// <summary>Draws what has been collected, after whatever Raylib itself still holds.</summary>
    public void Flush()
    {
        if (_quads == 0 || _disposed) return;
        Rlgl.DrawRenderBatchActive();
        int corners = _quads * 4;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, corners * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, corners * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, corners * 4, 0);
        var mesh = _mesh;
        mesh.TriangleCount = _quads * 2;
        _material.Maps[0].Texture.Id = _texture;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        // Handing on every small draw (a run of one texture) would cost more than it overlaps.
        _quadsNotSubmitted += _quads;
        if (_quadsNotSubmitted >= Capacity)
        {
            GlQueue.Submit();
            _quadsNotSubmitted = 0;
        }
        _quads = 0;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The material would free the texture it last drew; it is not the material's.
        _material.Maps[0].Texture.Id = Rlgl.GetTextureIdDefault();
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_mesh);
    }
}
